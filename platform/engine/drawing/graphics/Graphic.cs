namespace Vestrel.Engine;

/// <summary>Paints its object's rectangle on a <see cref="Canvas"/>, and can be hit there by the pointer.</summary>
public abstract class Graphic : Drawable
{
    public bool IsHitTarget { get; set => Change(ref field, value); } = true;

    /// <summary>Widens the area that can be hit beyond the rectangle, on every side.</summary>
    public float HitMargin { get; init; }

    /// <summary>The size that its content asks for; zero where it has none.</summary>
    public virtual Vector2 NaturalSize => Vector2.Zero;

    public sealed override Rect LocalBounds => SceneObject.Rect;

    /// <summary>The last word on a point in local space that lies within its rectangle.</summary>
    public virtual bool AcceptsHit(Vector2 localPoint) => true;

    /// <summary>Gives the object the size of the content, wherever its anchors are.</summary>
    public void UseNaturalSize() => SceneObject.SizeDelta += NaturalSize - SceneObject.Rect.Size;

    protected override Drawable Dress(Drawable copy)
    {
        if (copy is Graphic twin)
        {
            twin.IsHitTarget = IsHitTarget;
        }

        return base.Dress(copy);
    }
}
