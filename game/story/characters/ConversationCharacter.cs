/*
 * Keeps the state of one figure and passes it to the view, the sprite and the stickers. Init and
 * UpdateLook both dress it through Dress, and a later change of expression touches just one entry
 * of the worn items. Zoom moves and scales the whole figure, while facing mirrors only the
 * sprite's object. Changes with a delay are held as routines, so that a newer delayed one can
 * replace them.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A dressed figure on the stage, with its expression, its sticker and the way it faces. Its origin is at its feet.</summary>
public sealed class ConversationCharacter(
    CharacterLookConfigAccessor lookConfigAccessor,
    ConversationCharacterData data,
    ICharacterLookView characterLookView,
    StickersController stickersController,
    WorldSprite characterSprite) : EventScheduler
{
    private const float ZoomedOutScaleFactor = 1;
    private const float ZoomedInScaleFactor = 1.3f;
    private const float ZoomDuration = 0.6f;

    /// <summary>
    /// A copy of the look's items with the expression written in as one more item. UpdateExpression
    /// changes that entry without passing the items to the view again.
    /// </summary>
    private Dictionary<string, int> _lookItems = [];
    private Routine? _expressionChangeRoutine;
    private Routine? _stickerChangeRoutine;
    private Tween? _zoom;
    private float _originalYPosition;

    public string Name { get; private set; } = "";

    public Orientation Orientation { get; private set; }

    public SkeletonType Skeleton { get; private set; }

    public CharacterExpression CurrentExpression { get; private set; }

    public ZoomLevel CurrentZoomLevel { get; private set; }

    public WorldSprite CharacterSprite => characterSprite;

    public Vector3 SpeechBubblePosition => data.SpeechBubblePosition.Position;

    public Vector3 ComicBubblePosition => data.ComicBubblePosition.Position;

    public SpeechBubbleTailDirection BubbleTailDirection => data.BubbleTailDirection;

    public Vector2 FramePositionOffset => data.FramePositionOffset;

    private float ZoomScale => CurrentZoomLevel == ZoomLevel.ZoomedIn ? ZoomedInScaleFactor : ZoomedOutScaleFactor;

    /// <summary>
    /// Zooming in lowers the figure by the local height of the comic marker. With the marker at 10,
    /// the origin goes to -10, and the scale of 1.3 then puts the marker at -10 + 13 = 3.
    /// </summary>
    private float ZoomHeight => CurrentZoomLevel == ZoomLevel.ZoomedIn ? -data.ComicBubblePosition.LocalPosition.Y : _originalYPosition;

    public Task Init(string name, CharacterLook look, CharacterExpression startingExpression)
    {
        Name = name;
        Skeleton = look.Skeleton;
        return Dress(look, startingExpression);
    }

    /// <summary>
    /// The look's own expression replaces the one worn until now.
    /// </summary>
    public Task UpdateLook(CharacterLook look) => Dress(look, look.Expression);

    public void SetExpression(CharacterExpression expression, float delay)
    {
        if (expression == CurrentExpression)
        {
            return;
        }

        if (delay <= 0)
        {
            UpdateExpression(expression);
            return;
        }

        // Of two delayed changes, the later call replaces the one still waiting.
        StopAndResetRoutine(ref _expressionChangeRoutine);
        _expressionChangeRoutine = ScheduleIn(() => UpdateExpression(expression), delay);
    }

    public void UpdateExpression(CharacterExpression expression)
    {
        WearExpression(expression);
        // Redraws only what an expression affects, and does not wait for the drawing to end.
        characterLookView.UpdateLook(CharacterLookUpdateFlags.Head | CharacterLookUpdateFlags.Colors).Forget();
    }

    /// <summary>Without a sticker id, the sticker that is shown goes.</summary>
    public void SetSticker(int? stickerId, float delay)
    {
        // Without an id the delay plays no part, and the sticker starts to go at once.
        if (stickerId is not { } id)
        {
            stickersController.HideSticker(animate: true);
        }
        else if (delay > 0)
        {
            StopAndResetRoutine(ref _stickerChangeRoutine);
            // Orientation is read when the delay is over, so a figure that has turned meanwhile
            // gets its sticker for the new side.
            _stickerChangeRoutine = ScheduleIn(() => stickersController.ShowSticker(id, Orientation), delay);
        }
        else
        {
            stickersController.ShowSticker(id, Orientation);
        }
    }

    /// <summary>Also calls off a sticker that is still to come, which would float where the figure has been.</summary>
    public void HideSticker(bool animate)
    {
        StopAndResetRoutine(ref _stickerChangeRoutine);
        stickersController.HideSticker(animate);
    }

    public void SetOrientation(Orientation orientation)
    {
        Orientation = orientation;
        var scale = characterSprite.SceneObject.LocalScale;
        // The absolute value makes repeated calls harmless: 0.97 turned left becomes -0.97, and
        // turned left again it stays -0.97.
        characterSprite.SceneObject.LocalScale = scale.SetX(MathF.Abs(scale.X) * (orientation == Orientation.Right ? 1 : -1));
    }

    public void SetOrientationWithoutScaling(Orientation orientation) => Orientation = orientation;

    /// <summary>Where the figure stands when it is not zoomed in.</summary>
    public void SetStartPosition(Vector3 worldPosition)
    {
        SceneObject.Position = worldPosition;
        // The world position has to be set first, as the local height is read back from it. The
        // next line then lowers the figure again if it is zoomed in, so the stored height remains
        // the unzoomed one.
        _originalYPosition = SceneObject.LocalPosition.Y;
        SceneObject.LocalPosition = SceneObject.LocalPosition.SetY(ZoomHeight);
    }

    public void Show() => characterSprite.SceneObject.SetActive(true);

    public void Hide() => characterSprite.SceneObject.SetActive(false);

    /// <summary>For a figure that has left the stage: it keeps its picture, and fetches its layers again when it next changes.</summary>
    public void LetGoOfDrawings() => characterLookView.LetGoOfDrawings();

    public void InstantZoom(ZoomLevel zoomLevel)
    {
        if (ChangeZoomLevel(zoomLevel))
        {
            SceneObject.LocalPosition = SceneObject.LocalPosition.SetY(ZoomHeight);
            SceneObject.LocalScale = new Vector2(ZoomScale);
        }
    }

    /// <summary>
    /// The level changes when the animation starts, not when it ends, so asking for the same level
    /// midway leaves the running zoom alone.
    /// </summary>
    public IEnumerator AnimateZoom(ZoomLevel zoomLevel)
    {
        if (ChangeZoomLevel(zoomLevel))
        {
            _zoom = Tweens.Sequence()
                .Append(SceneObject.TweenLocalY(ZoomHeight, ZoomDuration))
                .Join(SceneObject.TweenScale(ZoomScale, ZoomDuration))
                .For(this);
            yield return _zoom;
        }
    }

    /// <summary>
    /// Has to run before ZoomHeight and ZoomScale are read, since both follow CurrentZoomLevel.
    /// False means that there is nothing to move.
    /// </summary>
    private bool ChangeZoomLevel(ZoomLevel zoomLevel)
    {
        if (zoomLevel == CurrentZoomLevel)
        {
            return false;
        }

        _zoom?.Kill();
        CurrentZoomLevel = zoomLevel;
        return true;
    }

    private Task Dress(CharacterLook look, CharacterExpression expression)
    {
        var complete = CharacterLookManager.CloneAndApplyDefaultColors(look, lookConfigAccessor.ColorMapping);
        _lookItems = new Dictionary<string, int>(complete.Items);
        // Goes between the copy and SetItems, so that the view is given items that already include
        // the expression.
        WearExpression(expression);
        characterLookView.SetItems(_lookItems);
        characterLookView.SetColors(complete.Colors);
        characterLookView.SetOpacities(complete.Opacities);
        return characterLookView.UpdateLook(CharacterLookUpdateFlags.All);
    }

    private void WearExpression(CharacterExpression expression)
    {
        CurrentExpression = expression;
        _lookItems[CharacterLookConstants.ExpressionItemType] = (int)expression;
    }
}
