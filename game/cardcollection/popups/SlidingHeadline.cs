using static Vestrel.Folivar.Animations.TweenAnimationsCreator;

namespace Vestrel.Folivar.CardCollection;

/// <summary>A title over a rule and a description, which come in from opposite sides.</summary>
public sealed class SlidingHeadline(LocalizedText title, SceneObject divider, SceneObject description) : Component
{
    public LocalizedText Title { get; } = title;

    /// <summary>A pause and the slide, each of this length; what is appended follows them.</summary>
    public Sequence SlideIn(float seconds) => Tweens.Sequence().For(this)
        .AppendInterval(seconds)
        .Append(From(MoveFromSideDirection.Right, Title, seconds))
        .Join(From(MoveFromSideDirection.Right, description, seconds))
        .Join(From(MoveFromSideDirection.Left, divider, seconds));

    private static Tween From(MoveFromSideDirection side, SceneObject part, float seconds) =>
        AnimateAppearFromDirection(part, Screen.Bounds.Size, seconds, side, ease: Ease.OutBack);
}
