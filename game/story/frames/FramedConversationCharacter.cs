/*
 * Holds one figure inside a comic frame and handles the frame's look, facing, zoom and movement.
 * Init must run first, since Character throws until it is set. Zooms are worked out from a stored
 * base scale, while zoom and slide each keep their latest tween so that a new one can stop it.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A comic frame with a figure in it, seen from the chest up.</summary>
public sealed class FramedConversationCharacter(
    SceneObject characterParent,
    SceneObject speechBubblePosition,
    WorldSprite backgroundSprite,
    WorldSprite outlineSprite,
    WorldMask mask,
    CharacterFrameSettings characterFrameSettings) : VyrnBehaviour, IPanelActor
{
    public const int CharacterRenderSortingOrder = 5;

    private const float ZoomedOutScaleFactor = 1;
    private const float ZoomedInScaleFactor = 1.2f;
    private const float ZoomDuration = 0.6f;
    private const float BaseFramedCharacterScale = 0.85f;

    private static readonly Dictionary<SkeletonType, float> FramedCharacterScale = new()
    {
        [SkeletonType.Female] = 0.8f,
        [SkeletonType.Male] = 0.75f,
        [SkeletonType.Phone] = 0.75f,
    };

    /// <summary>
    /// The scale without any zoom; the sign of its X carries the facing.
    /// </summary>
    private Vector2 _orientedScale = Vector2.One;
    private Tween? _zoom;
    private Tween? _slide;

    public float ColorSwapDuration { get; init; } = 1;

    public ConversationCharacter Character
    {
        get => field ?? throw new InvalidOperationException("The frame has no character yet.");
        private set;
    }

    public Orientation Orientation => Character.Orientation;

    public float FrameWidth => outlineSprite.Bounds.Width;

    public Vector3 SpeechBubblePosition => speechBubblePosition.Position;

    public Color FrameColor => backgroundSprite.Color;

    public void Init(ConversationCharacter character, int characterId)
    {
        Character = character;
        // Reads the scale the frame was built with, so Init must run before any zoom or the zoom
        // would become part of the base.
        _orientedScale = SceneObject.LocalScale;
        // A skeleton missing from the table counts as 1. A female figure gets 0.85 × 0.8 = 0.68,
        // an unlisted one 0.85.
        characterParent.LocalScale = new Vector2(BaseFramedCharacterScale * FramedCharacterScale.GetValueOrDefault(character.Skeleton, 1));
        character.SceneObject.SetParent(characterParent);
        // Position and scale are relative to the parent, so they are set after the figure has
        // moved under it.
        character.SceneObject.LocalPosition = character.FramePositionOffset.WithZ();
        character.SceneObject.LocalScale = Vector2.One;
        // The mask covers all but the opening, so a figure drawn only outside the mask shows only
        // within the opening.
        character.CharacterSprite.Masking = Masking.VisibleOutside;
        character.CharacterSprite.SortingOrder = CharacterRenderSortingOrder;
        SetFrameShapeAndColor(characterId);
    }

    public void SetFrameShapeAndColor(int characterId)
    {
        characterFrameSettings.GetStartingFrameShapeAndColor(characterId, out var visual, out var color);
        (backgroundSprite.Sprite, outlineSprite.Sprite, mask.Sprite) = visual;
        backgroundSprite.Color = color;
    }

    /// <summary>Mirrors the frame and its figure as one. A zoom is kept.</summary>
    public void SetOrientation(Orientation orientation)
    {
        // The figure hangs under this object and is mirrored along with it; mirroring it here too
        // would turn it back.
        Character.SetOrientationWithoutScaling(orientation);
        _orientedScale.X = MathF.Abs(_orientedScale.X) * orientation.Sign();
        // Taking the absolute value first keeps the zoom and makes repeated calls harmless: at
        // 1.62, a sign of -1 gives -1.62 however often it is applied.
        SceneObject.LocalScale = SceneObject.LocalScale with { X = MathF.Abs(SceneObject.LocalScale.X) * orientation.Sign() };
    }

    public void InstantZoom(ZoomLevel zoomLevel)
    {
        _zoom?.Kill();
        SceneObject.LocalScale = ScaleAt(zoomLevel);
    }

    public IEnumerator AnimateZoom(ZoomLevel zoomLevel)
    {
        _zoom?.Kill();
        yield return _zoom = SceneObject.TweenScale(ScaleAt(zoomLevel), ZoomDuration);
    }

    public void JumpTo(Vector3 position)
    {
        // A slide still running would carry the frame away from its new position.
        _slide?.Kill();
        SceneObject.Position = position;
    }

    public Tween SlideTo(Vector3 position, float seconds)
    {
        _slide?.Kill();
        return _slide = SceneObject.TweenPosition(position, seconds).Eased(Ease.InOutQuad);
    }

    public void ChangeFrameColor(FrameMood frameMood, bool animate)
    {
        var color = CharacterFrameSettings.GetFrameColor(frameMood);
        // A colour change still under way would otherwise paint over the new mood.
        Tweens.Kill(backgroundSprite);
        if (animate && color != backgroundSprite.Color)
        {
            backgroundSprite.TweenColor(color, ColorSwapDuration);
        }
        else
        {
            backgroundSprite.Color = color;
        }
    }

    public void Show() => Character.Show();

    public void Hide() => Character.Hide();

    /// <summary>
    /// Works from the base, not the present scale, so repeated zooms do not add up: a base of 1.35
    /// gives 1.62 zoomed in and 1.35 zoomed out.
    /// </summary>
    private Vector2 ScaleAt(ZoomLevel zoomLevel) =>
        _orientedScale * (zoomLevel == ZoomLevel.ZoomedIn ? ZoomedInScaleFactor : ZoomedOutScaleFactor);
}
