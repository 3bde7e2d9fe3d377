namespace Vestrel.Engine;

/// <summary>Anything that paints: a <see cref="Graphic"/> on a canvas or a <see cref="WorldDrawable"/> before a camera.</summary>
public abstract class Drawable : Component
{
    private Material? _ownMaterial;

    public Color Color { get; set => Repaint(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>A second multiplier, which leaves <see cref="Color"/> alone: a button's pressed or disabled look.</summary>
    public Color Tint { get; set => Repaint(ref field, value); } = Color.White;

    /// <summary>May be shared with other drawables; see <see cref="OwnMaterial"/>.</summary>
    public Material? Material { get; set => Change(ref field, value); }

    /// <summary>The material, first replaced by a copy that no other drawable uses.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (_ownMaterial is null || _ownMaterial != Material)
            {
                Material = _ownMaterial = Material?.Copy() ?? new Material();
            }

            return _ownMaterial;
        }
    }

    /// <summary>How far the painting may reach beyond the bounds, as a shadow does.</summary>
    public virtual float Overhang => 0;

    /// <summary>The <see cref="Redraw.Version"/> at which <see cref="Repaint"/> last changed something.</summary>
    internal long ChangedAt { get; set; } = -1;

    /// <summary>The rectangle that it paints, in its object's local space.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>Whether, at full alpha, nothing shows through anywhere within the bounds. What it covers is not drawn.</summary>
    protected internal virtual bool IsOpaque => false;

    /// <summary>Whether it paints by mixing with what lies behind, so that painted apart and laid over that, it would not look the same.</summary>
    internal virtual bool BlendsWithBehind => Material?.BlendsWithBehind ?? false;

    /// <summary>Whether it paints nothing of its own, so that only a material would show it.</summary>
    internal virtual bool IsBlank => false;

    internal void DrawPlain(in DrawContext context) => Draw(context);

    /// <summary>
    /// Stores a setting and, if it differs, asks for a new frame. Returns whether it differed. A drawable that is not in the scene, such
    /// as one of a tree being built, asks for none: it shows only once it enters, which asks for its own.
    /// </summary>
    protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return false;
        }

        setting = value;
        if (IsAttached && SceneObject.IsActiveInHierarchy)
        {
            Redraw.Request();
        }

        return true;
    }

    /// <summary>
    /// Like <see cref="Change"/>, for a setting that alters nothing but how this drawable paints within its bounds and its overhang,
    /// so that the window may draw that area alone.
    /// </summary>
    protected bool Repaint<T>(ref T setting, T value) => Redraw.Set(ref setting, value, this);

    /// <summary>Gives a copy of this drawable what all drawables have in common.</summary>
    protected virtual Drawable Dress(Drawable copy)
    {
        (copy.Color, copy.Tint, copy.Material) = (Color, Tint, Material);
        return copy;
    }

    /// <summary>Paints it. The canvas's matrix may be changed freely; saves and clips must be undone.</summary>
    protected abstract void Draw(in DrawContext context);
}
