/*
 * Assembles the ad system and the pieces of interface that offer videos. Register puts the
 * AdController template in the catalogue, and its factory builds the controller with its helpers
 * when the template is made. DailyGems and WatchButton are called directly by whoever lays out a
 * screen.
 */
using Vestrel.Ads;
using Vestrel.Folivar.Rewards;
using Vestrel.ThirdParty;

namespace Vestrel.Folivar.Ads;

/// <summary>
/// Passes the same name that Register uses for the template, so the two must stay alike.
/// </summary>
internal sealed class AdTask() : InstantiationTask("Initializing ads", weight: 1, nameof(AdController));

internal static class AdTemplates
{
    public static void Register(SharedAssets shared) => Catalogue.AddTemplate(nameof(AdController), () => Controller(shared));

    /// <summary>A panel for the Gifts tab's column.</summary>
    public static DailyGemsAdController DailyGems(SharedAssets shared)
    {
        var reward = RewardPieces.Reward(96);
        var adsLeft = Kit.Label(TextStyle.Caption.Left).Named("AdsLeft");
        var watch = WatchButton("DailyGemsButton", "Watch", width: 300);
        var panel = Kit.Panel("DailyGems").Size(0, 196).Row(gap: 32, padding: Insets.Symmetric(40, 0)).With(
            reward,
            Kit.Group("Texts").Flexible().Column(gap: 4, align: Anchor.Left).With(Kit.Label(TextStyle.Heading.Left, "Free gems"), adsLeft),
            watch);

        // Added to the panel itself, so when the controller deactivates its SceneObject the whole
        // offer disappears. The GraphicGroup sits on the button to let the controller fade it as a
        // whole.
        var controller = panel.Add(new DailyGemsAdController(
            shared.GameSystems, shared.UI, shared.Resources, shared.Profiles, watch, watch.Add(new GraphicGroup()), reward, adsLeft));
        // A click before the controller has started does nothing, because WatchAdClicked skips a
        // missing handler.
        watch.Clicked.Add(controller.WatchAdClicked);
        return controller;
    }

    /// <summary>The button of anything that costs a video.</summary>
    public static PlateButton WatchButton(string name, string text, float width = 0, float height = Metrics.ButtonHeight)
    {
        var button = Kit.Button(name, text, ButtonLook.Video, width, height);
        // The icon scales with the button: a height of 100 gives an icon of 60.
        var icon = Kit.Icon("icon_video", height * 0.6f);
        button.Face.With(icon);
        // With adds the icon after the label. Taking over the label's sibling index moves it ahead
        // of the text.
        icon.SceneObject.SiblingIndex = button.Label.SceneObject.SiblingIndex;
        return button;
    }

    private static AdController Controller(SharedAssets shared)
    {
        var root = new SceneObject(nameof(AdController));
        // The rewarded video unit comes first and the interstitial unit second. Both are fetched
        // the same way, so the compiler wouldn't notice a swap.
        var units = new ApplovinMaxAdConfigProvider(
            shared.Settings.Service("videoAdUnitId"), shared.Settings.Service("interstitialAdUnitId"));
        // One scheduler is shared by AdController and InterstitialController, and the latter
        // listens on it for requests and ad endings.
        var scheduler = root.Add(new EventScheduler());
        var segments = root.Add(new AdSegmentationFactory(shared.AdState, shared.PlayerState, shared.PurchaseState, shared.Profiles));
        var ads = root.Add(
            new AdController(shared.GameSystems, shared.AdState, scheduler, root.Add(new AdSegmentationController(segments))));

        // These come last because InterstitialController needs the finished AdController. The
        // reset and the analytics use the same AdState that AdController was given.
        return ads.Having(
            new AdProviderFactory(shared.AdNetwork, units, shared.ZoltUser),
            new InterstitialController(shared.GameSystems, ads, scheduler, shared.InterstitialState),
            new AdResetController(shared.AdState, shared.InterstitialState),
            new AdAnalyticsReporter(shared.GameSystems, shared.AdState));
    }
}
