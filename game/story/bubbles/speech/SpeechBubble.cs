/*
 * Stages one spoken or thought line. Show colours and turns the name tab and the tail, places the
 * bubble beside its speaker and hands back the animator's routine, while FinishAnimation brings
 * name, tail and text to their end together. Show has to come first, because the later calls for
 * text and for the bottom corner use the tail direction that it stores.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The bubble of spoken and thought lines, in the speaker's colours, with a name tab and a tail.</summary>
public sealed class SpeechBubble(
    Camera camera,
    BubbleAnimator bubbleAnimator,
    SpeechBubbleName speechBubbleName,
    SpeechBubbleTail speechBubbleTail,
    CharacterBubbleSettingsProvider characterBubbleSettingsProvider) : VyrnBehaviour, ICharacterBubble
{
    /// <summary>The world height below which options go when the bubble stands above its speaker.</summary>
    private const float TailDownLowestY = -4;

    private static readonly BubbleColorScheme PlainScheme = new(Palette.Ink, Palette.Ink);

    private SpeechBubbleTailDirection _currentTailDirection;

    public float MinOffsetPercentageFromScreenEdge { get; init; } = 0.05f;

    /// <summary>The gap between anchor and bubble, as a fraction of the bubble's designed height.</summary>
    public float BubblePivotOffset { get; init; } = 0.3f;

    /// <summary>
    /// Not an iterator itself, so name, tail and position are set during the call, before the
    /// caller runs the returned routine.
    /// </summary>
    public IEnumerator Show(
        int characterId, string characterName, string text, SpeechBubbleStyle style, Orientation orientation, CharacterBubbleData bubbleData)
    {
        var scheme = characterBubbleSettingsProvider.GetColorScheme(characterId) ?? PlainScheme;
        SceneObject.SetActive(true);
        // Stored before SetBubblePosition, which chooses the pivot by it.
        _currentTailDirection = bubbleData.SpeechTailDirection;
        speechBubbleName.Init(characterId == CharacterProfile.PlayerId, characterName, orientation, scheme);
        speechBubbleTail.Init(orientation, style, _currentTailDirection, scheme);
        SetBubblePosition(bubbleData.SpeechBubblePosition, text);

        var fontStyle = style == SpeechBubbleStyle.Speaking ? FontStyle.Normal : FontStyle.Italic;
        return bubbleAnimator.AnimateBubble(text, scheme.OutlineColor, fontStyle, orientation);
    }

    public IEnumerator AnimateText(string text) => bubbleAnimator.AnimateText(text, _currentTailDirection);

    public IEnumerator AppendText(string text) => bubbleAnimator.AppendText(text, _currentTailDirection);

    public void FinishAnimation()
    {
        speechBubbleName.FinishAnimation();
        speechBubbleTail.FinishAnimation();
        bubbleAnimator.FinishBubbleAnimation();
    }

    public void Hide(bool animate) => SceneObject.SetActive(false);

    public Vector3 GetBottomCornerWorldPosition(Orientation orientation)
    {
        var corner = bubbleAnimator.GetBottomCornerWorldPosition(orientation);
        return _currentTailDirection == SpeechBubbleTailDirection.Down ? corner with { Y = TailDownLowestY } : corner;
    }

    public Vector2 GetNameOuterEdgePosition(out Orientation orientation) => speechBubbleName.GetNameOuterEdgePosition(out orientation);

    private void SetBubblePosition(Vector3 worldPosition, string text)
    {
        // The pivot lands on the anchor and lies outside the bubble to leave the gap. At an offset
        // of 0.3, an upward tail gives 1.3, above the top edge. A downward tail measures from the
        // edge where the text ends: text height 120 in a designed 200 puts that edge at 0.4 and
        // the pivot at 0.1.
        var pivotY = _currentTailDirection == SpeechBubbleTailDirection.Up
            ? 1 + BubblePivotOffset
            : 1 - bubbleAnimator.GetBubbleHeightForText(text) / SceneObject.Height - BubblePivotOffset;
        SceneObject.Pivot = SceneObject.Pivot with { Y = pivotY };

        var anchor = camera.WorldToScreen(worldPosition);
        // Half the bubble plus the margin: on a screen 1000 wide, a bubble of 600 reaches 300 +
        // 50, which gives its anchor the range 350 to 650.
        var reach = BubblePlacement.SizeOnScreen(SceneObject, camera).X / 2 + MinOffsetPercentageFromScreenEdge * Screen.Size.X;
        anchor.X = BubblePlacement.Between(anchor.X, reach, Screen.Size.X - reach);
        BubblePlacement.MoveToScreenPoint(SceneObject, anchor, camera);
    }
}
