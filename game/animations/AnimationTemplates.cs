/*
 * Registers the templates the collect animations need: the pool controller, built on the shared UI
 * and reachable at its own address, and the experience plate that the pool instantiates whenever
 * it has no idle one.
 */
namespace Vestrel.Folivar.Animations;

internal static class AnimationTemplates
{
    public static void Register(SharedAssets shared)
    {
        const string PoolAddress = SceneObjectPoolTask.SceneObjectsPoolControllerAddress;
        // The lambda reads shared.UI when the template is built, not at registration.
        Catalogue.AddTemplate(PoolAddress, () => new UIObjectPoolController(shared.UI).On(PoolAddress));
        Catalogue.AddTemplate(PooledObjectsConstants.XpRewardView, XpReward);
    }

    private static SingleResourceWithAmountView XpReward()
    {
        var icon = Kit.Picture("Icon", address: "icon_xp").Size(72);
        var amount = Kit.Label(TextStyle.Heading.In(Palette.LanternLight));

        return Kit.Plate(PooledObjectsConstants.XpRewardView, Palette.Night.WithAlpha(0.85f), Metrics.Round).Size(0, 92)
            .Row(gap: 10, padding: new Insets(Left: 14, Right: 30)).FitWidth().With(icon, amount)
            .Add(new SingleResourceWithAmountView(icon, amount) { AmountPrefix = "+" });
    }
}
