/*
 * Shows the permanent tab, which has no header to choose: the base class draws it, then its blocks
 * fade in and the pack wobbles.
 */
namespace Vestrel.Folivar.CardCollection;

public sealed class StandardCardGroupView(
    VyrnBehaviourContainer uiContainer, CardGroupTabView.Parts parts, IReadOnlyList<GraphicGroup> canvasGroupsToFadeIn)
    : CardGroupTabView(uiContainer, parts, isSeasonal: false)
{
    public override void Show(bool animate)
    {
        base.Show(animate);
        FadeIn(canvasGroupsToFadeIn, wobblePack: true);
    }
}
