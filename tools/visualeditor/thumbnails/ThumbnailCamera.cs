/*
 * Draws the stage through its own camera into one square texture, which the live preview shows and
 * the generator reads when saving. Aim chooses the framing and requests a redraw, and Render fills
 * the texture. The camera is created disabled, so pictures come from explicit Render calls.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>Photographs the stage. It rides on the stage, so that panning and zooming the preview never show in a thumbnail.</summary>
internal sealed class ThumbnailCamera(SceneObject stage, CharacterController characterController)
{
    private const float CameraZ = -5;

    private readonly Camera _camera = CameraOn(stage);
    private float _size = ThumbnailSubcategorySettings.Default.Size;

    public Texture TargetTexture { get; } = new(ThumbnailFraming.Side, ThumbnailFraming.Side);

    public bool IsSubjectStill => !characterController.IsRedrawing;

    public void Aim(ThumbnailSubcategorySettings settings)
    {
        _camera.SceneObject.LocalPosition = settings.Position.WithZ(CameraZ);
        _size = settings.Size;
        Redraw.Request();
    }

    public void Render()
    {
        // Multiplied at each render because the stage's scale can change: size 5 at scale 2 gives
        // 10, so the figure fills the same share of the picture.
        _camera.HalfHeight = _size * stage.WorldScale.Y;
        _camera.Render(TargetTexture, stage);
    }

    private static Camera CameraOn(SceneObject stage)
    {
        var camera = new Camera { Enabled = false }.On(nameof(ThumbnailCamera));
        stage.With(camera);
        return camera;
    }
}
