namespace Vestrel.Engine;

/// <summary>Which side of the <see cref="WorldMask"/>s around it a drawable shows on.</summary>
public enum Masking
{
    None,
    VisibleInside,
    VisibleOutside,
}

/// <summary>
/// Paints in world units, sorted among canvases by layer and order. Below a canvas, and until its sorting is set, it is drawn in tree
/// order like a graphic.
/// </summary>
public abstract class WorldDrawable : Drawable, ISorted
{
    public string SortingLayer
    {
        get;
        set
        {
            HasOwnSorting = true;
            field = value;
            Redraw.Request();
        }
    } = SortingLayers.Default;

    public int SortingOrder
    {
        get;
        set
        {
            HasOwnSorting = true;
            field = value;
            Redraw.Request();
        }
    }

    public Masking Masking { get; set => Change(ref field, value); }

    /// <summary>The upright rectangle around it in the world.</summary>
    public Rect Bounds => LocalBounds.Transformed(SceneObject.LocalToWorld);

    internal bool HasOwnSorting { get; private set; }

    protected override Drawable Dress(Drawable copy)
    {
        if (copy is WorldDrawable twin)
        {
            (twin.SortingLayer, twin.SortingOrder, twin.Masking) = (SortingLayer, SortingOrder, Masking);
            twin.HasOwnSorting = HasOwnSorting;
        }

        return base.Dress(copy);
    }
}
