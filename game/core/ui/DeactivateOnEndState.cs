namespace Vestrel.Folivar.Core;

/// <summary>Switches the animator's scene object off when the state that carries this is left.</summary>
public sealed class DeactivateOnEndState : IAnimatorStateBehaviour
{
    public void OnStateExit(StateAnimator animator)
    {
        animator.SceneObject.SetActive(false);
        animator.Player.Stop();
    }
}
