namespace Vestrel.Folivar.Animations;

public enum TransitionAnimation
{
    None,
    FadeInFadeOut,
    MainTransition,
    VerticalClap,
    TimeOverlayPast,
    TimeOverlayFuture,
    Special,
}
