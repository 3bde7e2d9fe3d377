/*
 * Colours a fixed set of graphics from a setup; the sliding, radial and swirling animators call
 * the same Paint extension for graphics of their own.
 */
namespace Vestrel.Folivar.Animations;

public sealed class TransitionPrimaryColorSetter(params IReadOnlyList<Graphic> imagesToColor) : VyrnBehaviour, ITransitionAppearanceSetter
{
    public void SetTransitionAppearance(TransitionSetup setup) => setup.Paint(imagesToColor);
}

internal static class TransitionSetupExtensions
{
    /// <summary>A setup without a colour leaves the template's own.</summary>
    public static void Paint(this TransitionSetup setup, IEnumerable<Graphic> graphics)
    {
        foreach (var graphic in graphics)
        {
            graphic.Color = setup.PrimaryColor ?? graphic.Color;
        }
    }
}
