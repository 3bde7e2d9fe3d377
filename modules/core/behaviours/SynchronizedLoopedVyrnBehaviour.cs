namespace Vestrel.Core;

/// <summary>Keeps an animator's first clip in step with the game clock, so that every object playing it is in the same phase.</summary>
public sealed class SynchronizedLoopedVyrnBehaviour(StateAnimator animator) : VyrnBehaviour
{
    protected override void OnEnable()
    {
        var clip = animator.States[0].Clip;
        if (clip.Length > 0)
        {
            var now = GameTime.Current;
            var remaining = Math.Max(0, (Math.Ceiling(now / clip.Length) * clip.Length) - now);
            animator.Player.Play(clip, clip.Length - (float)remaining);
        }
    }
}
