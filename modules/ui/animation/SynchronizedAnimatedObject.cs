namespace Vestrel.UI;

/// <summary>Starts its lifecycle clip on a beat of the game clock, so that all objects with a clip of that length move in step.</summary>
public sealed class SynchronizedAnimatedObject : AnimatedObject
{
    public override void LoopActiveLifeCycleAnimation()
    {
        StopAllRoutines();
        if (SceneObject.IsActiveInHierarchy && ActiveLifecycleAnimation is { Length: > 0 } clip)
        {
            StartRoutine(PlayOnBeat(clip));
        }
    }

    protected override void OnDisable() => StopAllRoutines();

    private static float SecondsToNextBeat(double beat) =>
        (float)Math.Max(0, Math.Ceiling(GameTime.Current / beat) * beat - GameTime.Current);

    private IEnumerator PlayOnBeat(Clip clip)
    {
        do
        {
            yield return null;
            yield return Wait.Seconds(SecondsToNextBeat(clip.Length));
        }
        while (GetCurrentlyPlayingAnimationClip() is { } playing && (playing == ShowAnimationClip || playing == HideAnimationClip));

        PlayAnimation(clip, LoopActiveLifeCycleAnimation);
    }
}
