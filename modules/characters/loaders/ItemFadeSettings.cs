/*
 * Timing and target alphas of a cross-fade; by default the fade-in ends last, at 0.4.
 */
namespace Vestrel.Characters;

public sealed record ItemFadeSettings(
    float FadeInDelay = 0,
    float FadeInDuration = 0.4f,
    float FadeInTargetAlpha = 1,
    float FadeOutDuration = 0.25f,
    float FadeOutDelay = 0,
    float FadeOutTargetAlpha = 0);
