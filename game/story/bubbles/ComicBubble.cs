/*
 * Places a fixed drawing at a speaker's point on the screen and leaves the pop-up and typing to
 * ScalingBubble. Show activates, places and mirrors the bubble during the call, and returns the
 * steps that animate it. The world position and side are kept, so that a change of the safe area
 * can place the bubble again. Init has to come first, since placing needs the camera.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The bubble of an expressive style. It stands at the speaker's comic anchor, mirrored for the side, inside the safe area.</summary>
public sealed class ComicBubble(SceneObject bubble, TypewriterEffect typewriterEffect) : ScalingBubble(bubble, typewriterEffect), ICharacterBubble
{
    private readonly SceneObject _textTransform = typewriterEffect.SceneObject;
    private ConversationModeAccessor _conversationModeAccessor = null!;
    private Camera _camera = null!;
    private Vector3 _lastWorldPosition;
    private Orientation _lastOrientation;

    public void Init(Camera mainCamera, ConversationModeAccessor conversationModeAccessor) =>
        (_camera, _conversationModeAccessor) = (mainCamera, conversationModeAccessor);

    public IEnumerator Show(
        int characterId, string characterName, string text, SpeechBubbleStyle style, Orientation orientation, CharacterBubbleData bubbleData)
    {
        SceneObject.SetActive(true);
        SetBubblePosition(bubbleData.ComicBubblePosition, orientation);
        OrientBubble(orientation);
        return AnimateShowBubble(text);
    }

    /// <summary>
    /// The flag makes no difference: the bubble goes at once.
    /// </summary>
    public void Hide(bool animate) => SceneObject.SetActive(false);

    public void UpdateBubblePosition()
    {
        if (SceneObject.IsActive)
        {
            SetBubblePosition(_lastWorldPosition, _lastOrientation);
        }
    }

    public void SetBubblePosition(Vector3 worldPosition, Orientation orientation)
    {
        (_lastWorldPosition, _lastOrientation) = (worldPosition, orientation);
        var anchor = _camera.WorldToScreen(worldPosition);
        // The part of the box above its pivot: with the pivot at 0.51, a box 690 pixels high on
        // the screen has 338.1 above it.
        var heightAbovePivot = BubblePlacement.SizeOnScreen(SceneObject, _camera).Y * (1 - SceneObject.Pivot.Y);
        var x = BubblePlacement.KeepBetweenSides(anchor.X, SceneObject, orientation, _camera);
        // If the upper limit falls below 0, the pivot stays at 0 and the box reaches above the
        // safe area.
        var y = BubblePlacement.Between(anchor.Y, 0, _conversationModeAccessor.SafeAreaHandler.SafeArea.Top - heightAbovePivot);
        BubblePlacement.MoveToScreenPoint(SceneObject, new Vector2(x, y), _camera);
    }

    /// <summary>The text is mirrored a second time, so that it reads normally.</summary>
    public void OrientBubble(Orientation orientation) =>
        SceneObject.LocalScale = _textTransform.LocalScale = new Vector2(orientation.Sign(), 1);
}
