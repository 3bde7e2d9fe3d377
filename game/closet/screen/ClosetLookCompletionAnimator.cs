/*
 * Sets the caption, fades the given groups while the clip plays, then waits a further delay before
 * it calls onComplete.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>Celebrates a saved look. The controls that it fades stay away, for the screen ends afterwards.</summary>
public sealed class ClosetLookCompletionAnimator(
    LocalizedText labelText,
    SceneObject label,
    Clip lookCompletionClip,
    IReadOnlyList<GraphicGroup> canvasGroups) : VyrnBehaviour
{
    public float PostAnimationDelayInSeconds { get; init; } = 0.5f;

    public float FadeOutDuration { get; init; } = 0.3f;

    public void PlayAnimation(Action? onComplete, string text)
    {
        labelText.SetText(text);
        foreach (var group in canvasGroups)
        {
            // Switched off before the fade, so that a control still half visible takes no press.
            group.Interactable = false;
            group.TweenAlpha(0, FadeOutDuration);
        }

        // The fades are not waited for; onComplete depends on the clip and the delay alone, and
        // may be null.
        SceneObject.GetOrAdd<UIAnimator>().PlayAnimation(lookCompletionClip, () => StartRoutine(PostAnimationWait(onComplete)));
    }

    protected override void OnWake() => label.LocalScale = Vector2.Zero;

    private IEnumerator PostAnimationWait(Action? onComplete)
    {
        yield return Wait.Seconds(PostAnimationDelayInSeconds);
        onComplete?.Invoke();
    }
}
