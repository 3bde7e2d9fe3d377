/*
 * Shows one text message, from setting its content to animating its arrival. InitBubble comes
 * first and fixes text, colours, size and side; the caller may then place the bubble by its height
 * and run ShowBubble as a routine. That routine ends when the bubble's own animation does, which
 * is what tells the chat to go on.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A message with its sender's name over it. One that comes in is announced by typing dots.</summary>
/// <param name="mirrored">What turns round for a message at the right.</param>
public sealed class TextingBubble(
    TextingBubbleAnimator bubbleAnimator,
    LocalizedText characterName,
    Label text,
    IReadOnlyList<TextingPlate> plates,
    IReadOnlyList<SceneObject> mirrored,
    GraphicGroup bubbleDotsCanvasGroup,
    UIAnimator dotsAnimator,
    Avatar avatar) : VyrnBehaviour
{
    public const float MinBubbleWidth = 100;
    public const float NameHeaderHeight = 46;

    public static readonly Vector2 TextPadding = new(38, 24);

    public required Clip DotsWobbleClip { get; init; }

    public float DotsDuration { get; init; } = 1.25f;

    public float DotsFadeDuration { get; init; } = 0.6f;

    public Avatar Avatar => avatar;

    public void InitBubble(string name, string message, Orientation orientation, TextingBubbleColors textingBubbleColors)
    {
        characterName.SetText(name);
        (text.Text, text.Color) = (message, textingBubbleColors.TextColor);
        foreach (var plate in plates)
        {
            plate.Paint(textingBubbleColors);
        }

        SetBubbleSize(message);
        SetOrientation(orientation);
    }

    public IEnumerator ShowBubble(bool isIncoming)
    {
        // An outgoing message starts with its dots invisible and goes straight to the bubble's
        // animation.
        bubbleDotsCanvasGroup.Alpha = isIncoming ? 1 : 0;
        if (isIncoming)
        {
            SoundPlayerCache.GetMainSoundPlayer()?.TriggerEvent("textingTypingDots");
            dotsAnimator.PlayAnimation(DotsWobbleClip);
            yield return Wait.Seconds(DotsDuration);
            dotsAnimator.StopAnimation();
            // The fade is not waited for, so the dots disappear while the bubble is already coming
            // in.
            bubbleDotsCanvasGroup.TweenAlpha(0, DotsFadeDuration);
        }

        yield return bubbleAnimator.AnimateShowBubble();
    }

    /// <summary>The template's width is the most that a bubble may have.</summary>
    private void SetBubbleSize(string message)
    {
        // Read before the size is overwritten, so sizing works once per instance. With a widest of
        // 700, text wraps at 624; text of 300 by 50 gives 377 by 144, and a very short one is held
        // at 100 wide.
        var widest = SceneObject.Width;
        var size = text.PreferredSize(message, widest - 2 * TextPadding.X) + 2 * TextPadding;
        SceneObject.Size(Math.Clamp(MathF.Ceiling(size.X) + 1, MinBubbleWidth, widest), MathF.Ceiling(size.Y) + NameHeaderHeight);
    }

    private void SetOrientation(Orientation orientation)
    {
        // Left is how the template is built, so nothing is turned back here.
        if (orientation == Orientation.Left)
        {
            return;
        }

        characterName.Alignment = Anchor.Right;
        foreach (var part in mirrored)
        {
            // A negative x scale flips the part without moving its pivot.
            part.LocalScale = new Vector2(-1, 1);
        }
    }
}
