namespace Vestrel.Engine;

public enum CanvasMode
{
    /// <summary>Fills the screen, over everything that cameras show. Its world coordinates are screen pixels.</summary>
    Overlay,

    /// <summary>Fills a camera's view, in that camera's world and draw order.</summary>
    Camera,

    /// <summary>Stands in the world with whatever size and pose its object is given.</summary>
    World,
}

/// <summary>
/// Shows the graphics below it, in tree order. A canvas inside another keeps its own rectangle and follows the outer one's mode; it
/// only switches its branch on and off or, with <see cref="OverridesSorting"/>, lifts it out of the outer order and clips.
/// </summary>
public sealed class Canvas : Component, ISorted
{
    public CanvasMode Mode
    {
        get;
        set
        {
            Redraw.Set(ref field, value);
            Fit();
        }
    }

    /// <summary>The camera to follow; without one, whichever sees the canvas's layer.</summary>
    public Camera? Camera
    {
        get;
        set
        {
            Redraw.Set(ref field, value);
            Fit();
        }
    }

    public string SortingLayer { get; set => Redraw.Set(ref field, value); } = SortingLayers.Default;

    public int SortingOrder { get; set => Redraw.Set(ref field, value); }

    public bool OverridesSorting { get; set => Redraw.Set(ref field, value); }

    /// <summary>Whether the graphics below it can be hit by the pointer.</summary>
    public bool ReceivesInput { get; set => Redraw.Set(ref field, value); } = true;

    public Canvas Root => RootOf(SceneObject) ?? this;

    public bool IsRoot => Root == this;

    /// <summary>Screen pixels to one canvas unit.</summary>
    public float ScaleFactor => Root.SceneObject.Get<CanvasScaler>()?.ScaleFactor ?? 1;

    /// <summary>The camera through which a root canvas is seen; none for an overlay.</summary>
    internal Camera? Viewer => Mode == CanvasMode.Overlay ? null : Camera is { IsGone: false } ? Camera : Camera.Seeing(SceneObject.Layer);

    /// <summary>The outermost canvas on an object or above it.</summary>
    public static Canvas? RootOf(SceneObject target)
    {
        Canvas? root = null;
        for (var step = target; step is not null; step = step.Parent)
        {
            root = step.Get<Canvas>() ?? root;
        }

        return root;
    }

    /// <summary>Where a world point appears on screen, seen the way an object is: through its camera, or as it is on an overlay.</summary>
    public static Vector2 WorldToScreen(SceneObject seenLike, Vector3 world) =>
        ViewerOf(seenLike)?.WorldToScreen(world) ?? world.XY;

    public static Vector3 ScreenToWorld(SceneObject seenLike, Vector2 screen) =>
        ViewerOf(seenLike)?.ScreenToWorld(screen) ?? new Vector3(screen, 0);

    public static Vector2 LocalToScreen(SceneObject target, Vector2 local) => Vector2.Transform(local, LocalToScreenMatrix(target));

    /// <summary>An object scaled to nothing gives its origin.</summary>
    public static Vector2 ScreenToLocal(SceneObject target, Vector2 screen) =>
        Matrix3x2.Invert(LocalToScreenMatrix(target), out var screenToLocal) ? Vector2.Transform(screen, screenToLocal) : Vector2.Zero;

    /// <summary>The upright rectangle around an object on screen.</summary>
    public static Rect ScreenRect(SceneObject target) => target.Rect.Transformed(LocalToScreenMatrix(target));

    /// <summary>
    /// The upright rectangle on screen where what carries the object puts it: its parent, and its own place in it, without its own
    /// scale, turn or nudge, which a clip of its own may play with while it stays where it is.
    /// </summary>
    public static Rect RestingScreenRect(SceneObject target) => target.Parent is { } parent
        ? target.Rect.Transformed(Matrix3x2.CreateTranslation(target.LocalPosition.XY) * LocalToScreenMatrix(parent))
        : ScreenRect(target);

    /// <summary>Sizes and places a root canvas over its screen or camera view.</summary>
    internal void Fit()
    {
        if (!IsAttached || !SceneObject.IsActiveInHierarchy || Mode == CanvasMode.World || !IsRoot)
        {
            return;
        }

        var camera = Viewer;
        var factor = ScaleFactor;
        var centre = camera?.SceneObject.Position.XY ?? Screen.Size / 2;
        var parentScale = SceneObject.Parent?.WorldScale ?? Vector2.One;
        var scale = factor * (camera?.UnitsPerPixel ?? 1);
        SceneObject.AnchorMin = SceneObject.AnchorMax = SceneObject.Pivot = Anchor.Center;
        SceneObject.SizeDelta = Screen.Size / factor;
        SceneObject.LocalScale = new Vector2(scale) / parentScale;
        SceneObject.Position = new Vector3(centre, SceneObject.Position.Z);
    }

    internal override void BeforeWaking() => Fit();

    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();

    private static Camera? ViewerOf(SceneObject target) => RootOf(target) is { } root ? root.Viewer : Camera.Seeing(target.Layer);

    private static Matrix3x2 LocalToScreenMatrix(SceneObject target) =>
        target.LocalToWorld * (ViewerOf(target)?.WorldToScreenMatrix ?? Matrix3x2.Identity);
}
