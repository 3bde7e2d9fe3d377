namespace Vestrel.Engine;

/// <summary>An orthographic view of the world, centred on its object. While enabled it shows its layers on the whole screen.</summary>
public sealed class Camera : Component
{
    public const int AllLayers = ~0;

    private static readonly List<Camera> BackToFront = [];

    static Camera() => StaticState.OnReset(BackToFront.Clear);

    /// <summary>The hindmost enabled camera.</summary>
    public static Camera? Main => BackToFront.Count > 0 ? BackToFront[0] : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float HalfHeight { get; set => Redraw.Set(ref field, value); } = 5;

    /// <summary>One bit for each scene layer that it sees.</summary>
    public int LayerMask { get; set => Redraw.Set(ref field, value); } = AllLayers;

    /// <summary>Cameras of greater depth draw over the others.</summary>
    public int Depth { get; init; }

    /// <summary>Fills the texture that it renders, and the screen if it is the main camera.</summary>
    public Color Background { get; set => Redraw.Set(ref field, value); } = Color.Clear;

    public float Aspect => Screen.Size.X / Screen.Size.Y;

    public float UnitsPerPixel => 2 * HalfHeight / Screen.Size.Y;

    internal Matrix3x2 WorldToScreenMatrix => WorldToPixels(Screen.Size);

    public Vector2 WorldToScreen(Vector3 world) => Vector2.Transform(world.XY, WorldToScreenMatrix);

    public Vector3 ScreenToWorld(Vector2 screen, float z = 0)
    {
        Matrix3x2.Invert(WorldToScreenMatrix, out var screenToWorld);
        return new Vector3(Vector2.Transform(screen, screenToWorld), z);
    }

    /// <summary>The viewport runs from (0, 0) at the screen's bottom left to (1, 1) at its top right.</summary>
    public Vector2 WorldToViewport(Vector3 world) => WorldToScreen(world) / Screen.Size;

    public Vector3 ViewportToWorld(Vector2 viewport, float z = 0) => ScreenToWorld(viewport * Screen.Size, z);

    /// <summary>Draws what it sees into a texture, at once and whether enabled or not: the whole scene, or one subtree alone.</summary>
    public void Render(Texture target, SceneObject? subtree = null) =>
        Renderer.RenderView(target, subtree, WorldToPixels(target.Size), LayerMask, Background);

    /// <summary>As <see cref="Render"/>, with the scene as it is now, but a worker does the painting.</summary>
    public Task RenderInBackground(Texture target, SceneObject? subtree = null) =>
        target.PaintInBackground(
            canvas => Renderer.DrawView(canvas, target.Size, subtree, WorldToPixels(target.Size), LayerMask, Background));

    /// <summary>The foremost enabled camera that sees a layer.</summary>
    internal static Camera? Seeing(int layer)
    {
        for (var i = BackToFront.Count - 1; i >= 0; i--)
        {
            if ((BackToFront[i].LayerMask & (1 << layer)) != 0)
            {
                return BackToFront[i];
            }
        }

        return null;
    }

    protected override void OnEnable() => BackToFront.Insert(BackToFront.FindLastIndex(other => other.Depth <= Depth) + 1, this);

    protected override void OnDisable() => BackToFront.Remove(this);

    private Matrix3x2 WorldToPixels(Vector2 size)
    {
        return Matrix3x2.CreateTranslation(-SceneObject.Position.XY)
            * Matrix3x2.CreateRotation(-float.DegreesToRadians(SceneObject.Rotation))
            * Matrix3x2.CreateScale(size.Y / (2 * HalfHeight))
            * Matrix3x2.CreateTranslation(size / 2);
    }
}
