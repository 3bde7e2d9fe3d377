namespace Vestrel.Folivar.Story;

/// <summary>Where things belong on a figure.</summary>
/// <param name="ComicBubblePosition">
/// The anchor of comic bubbles and tags. Its height also decides how far a zoom lowers the figure.
/// </param>
/// <param name="FramePositionOffset">Where the figure stands, seen from the centre of a frame, to have its face there.</param>
public sealed record ConversationCharacterData(
    SceneObject SpeechBubblePosition,
    SceneObject ComicBubblePosition,
    SpeechBubbleTailDirection BubbleTailDirection,
    Vector2 FramePositionOffset);
