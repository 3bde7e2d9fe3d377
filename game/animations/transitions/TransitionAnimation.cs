/*
 * Keys that select a transition's template and sound; None has neither.
 */
namespace Vestrel.Folivar.Animations;

public enum TransitionAnimation
{
    [EnumDictionaryIgnore]
    None,
    FadeInFadeOut,
    MainTransition,
    VerticalClap,
    TimeOverlayPast,
    TimeOverlayFuture,
    Special,
}
