namespace Vestrel.Folivar.Animations;

/// <summary>The template of each kind of transition that has one.</summary>
public sealed class TransitionSettings(IReadOnlyDictionary<TransitionAnimation, Func<SceneObject>> animators)
{
    public Func<SceneObject>? GetAnimator(TransitionAnimation kind) => animators.GetValueOrDefault(kind);
}
