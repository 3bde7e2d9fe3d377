/*
 * Sends each line to the bubble that draws its style and remembers it as the active one, which
 * later calls to type, append, finish or hide go to. Show hides the previous bubble before it
 * picks the next, even when both are the same. The corner and the name's edge are asked of the
 * speech bubble whichever is active.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Shows a line in the bubble of its style, one bubble at a time.</summary>
/// <param name="comicBubbles">One for each style from <see cref="SpeechBubbleStyle.Shout"/> on, in their order.</param>
public sealed class CharacterBubbleController(
    ConversationModeAccessor conversationModeAccessor,
    Camera camera,
    SpeechBubble speechBubble,
    IReadOnlyList<ComicBubble> comicBubbles) : EventScheduler
{
    private ICharacterBubble? _activeBubble;

    public bool IsShown => _activeBubble is not null;

    public IEnumerator Show(
        int characterId, string characterName, string text, SpeechBubbleStyle style, Orientation orientation, CharacterBubbleData bubbleData)
    {
        SceneObject.SetActive(true);
        Hide();
        // Speaking and Thinking, numbered below Shout, share the speech bubble.
        _activeBubble = style < SpeechBubbleStyle.Shout ? speechBubble : comicBubbles[style - SpeechBubbleStyle.Shout];
        yield return _activeBubble.Show(characterId, characterName, text, style, orientation, bubbleData);
    }

    public IEnumerator AnimateText(string text)
    {
        // Without an active bubble this yields a single null and ends.
        yield return _activeBubble?.AnimateText(text);
    }

    public IEnumerator AppendText(string text)
    {
        yield return _activeBubble?.AppendText(text);
    }

    public void FinishAnimation() => _activeBubble?.FinishAnimation();

    public void Hide()
    {
        _activeBubble?.Hide(animate: false);
        _activeBubble = null;
    }

    /// <summary>Always the speech bubble's, as is the edge of the name.</summary>
    public Vector3 GetBottomCornerWorldPosition(Orientation orientation) => speechBubble.GetBottomCornerWorldPosition(orientation);

    public Vector2 GetNameOuterEdgePosition(out Orientation orientation) => speechBubble.GetNameOuterEdgePosition(out orientation);

    protected override void OnWake()
    {
        base.OnWake();
        // Placing a comic bubble reads the camera and the safe area, so Init must come before its
        // first Show.
        foreach (var bubble in comicBubbles)
        {
            bubble.Init(camera, conversationModeAccessor);
        }

        Subscribe<ConversationSafeAreaChanged>(UpdateComicBubbles);
    }

    private void UpdateComicBubbles(ConversationSafeAreaChanged changed)
    {
        foreach (var bubble in comicBubbles)
        {
            // Hidden bubbles ignore this and take the new safe area at their next Show.
            bubble.UpdateBubblePosition();
        }
    }
}
