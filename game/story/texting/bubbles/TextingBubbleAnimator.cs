/*
 * Fades a message in while it slides up 250 units to its resting place, both over 0.6 seconds,
 * once a sound event has fired; waking sets its alpha to zero, so it stays hidden until the
 * routine runs.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Lets a message rise into its place.</summary>
public sealed class TextingBubbleAnimator(GraphicGroup bubble) : VyrnBehaviour
{
    private const float BubbleMoveInDuration = 0.6f;
    private const float BubbleYOffset = 250;

    public IEnumerator AnimateShowBubble()
    {
        SoundPlayerCache.GetMainSoundPlayer()?.TriggerEvent("textingMessageReceived");
        bubble.SceneObject.Nudge = new Vector2(0, -BubbleYOffset);
        yield return Tweens.Sequence()
            .Append(bubble.SceneObject.TweenNudge(Vector2.Zero, BubbleMoveInDuration).Eased(Ease.OutQuad))
            .Join(bubble.TweenAlpha(1, BubbleMoveInDuration))
            .For(this);
    }

    protected override void OnWake() => bubble.Alpha = 0;
}
