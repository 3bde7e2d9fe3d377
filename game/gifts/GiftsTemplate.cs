/*
 * Builds the Gifts tab: pages, the strip of buttons above them, a tooltip for the locked tab, and
 * the IncentivesView that drives them. Pages and buttons are matched by position, so both lists
 * must follow the index constants in IncentivesView.
 */
namespace Vestrel.Folivar.Gifts;

internal static class GiftsTemplate
{
    private const float StripHeight = 104;
    /// <summary>
    /// The pages start one gap below the strip, which itself hangs directly under the top HUD.
    /// </summary>
    private const float PagesTop = InterfaceRoot.TopHudHeight + StripHeight + Metrics.Gap;

    public static void Register(SharedAssets shared) => Catalogue.AddTemplate(nameof(IncentivesView), () => Build(shared));

    private static IncentivesView Build(SharedAssets shared)
    {
        // Quests, rewards, daily deals: the order of QuestTabIndex, RewardsTabIndex and
        // DailyDealsTabIndex.
        MenuTab[] tabs = [new QuestsTab().On("QuestsPage"), RewardsPage(shared), new MenuTab().On("DailyDealsPage")];
        // The bottom inset is smaller than the HUD by PopupRadius, so the pages reach that far
        // behind it. Each page starts inactive.
        var pages = Kit.Group("Pages").Fill(new Insets(Top: PagesTop, Bottom: InterfaceRoot.BottomHudHeight - Metrics.PopupRadius))
            .With([.. tabs.Select(tab => tab.Fill().Inactive())]);
        var strip = Kit.TabStrip("Tabs").Across(Anchor.Top, StripHeight, -InterfaceRoot.TopHudHeight, Metrics.Margin);
        // Metrics.Gap - PagesTop comes to -(TopHudHeight + 104), the lower edge of the strip, so
        // the tooltip's top sits right under the tabs.
        var tooltip = WidgetTemplates.Tooltip(width: 340).PivotAt(Anchor.Top)
            .Place(Anchor.TopRight, -Metrics.Margin, Metrics.Gap - PagesTop);
        tooltip.Positioning = TextTooltip.PositioningMode.Top;

        // The buttons need the view, so the list of them is filled once it exists.
        List<IncentivesView.TabEntry> entries = [];
        var root = Kit.Fader(nameof(IncentivesView)).Fill().With(Kit.Backdrop(), pages, strip, tooltip);
        // The view keeps a reference to the still empty list and indexes it in OnWake, so the list
        // must be filled before the view wakes.
        var view = root.Add(new IncentivesView(shared.GameSystems, tabs, pages, entries, root.Add(new EventScheduler())));
        entries.AddRange(
            Entry(TabTemplates.Tab(view, IncentivesView.QuestTabIndex, "Quests")),
            Entry(TabTemplates.Tab(view, IncentivesView.RewardsTabIndex, "Rewards")),
            Entry(TabTemplates.LockableTab(view, IncentivesView.DailyDealsTabIndex, "Daily Deals", new LockTabButtonTooltip(tooltip))));
        strip.With([.. entries.Select(entry => entry.Button)]);
        return view;
    }

    /// <summary>
    /// The badge becomes a child of its button, and the entry keeps hold of it so that the view can
    /// switch it on and off.
    /// </summary>
    private static IncentivesView.TabEntry Entry(TabButton button)
    {
        var badge = Kit.Badge().Place(Anchor.TopRight, 4, 12);
        return new IncentivesView.TabEntry(button.With(badge), badge);
    }

    private static MenuTab RewardsPage(SharedAssets shared) =>
        new MenuTab().On("RewardsPage").Column(Metrics.Gap, Insets.Symmetric(Metrics.Margin, 12)).With(
            LoginRewardCard(shared),
            Ads.AdTemplates.DailyGems(shared));

    /// <summary>
    /// The prompt and button are handed to LoginRewardsTabView, which sets their text, look and
    /// state each time the card is enabled.
    /// </summary>
    private static LoginRewardsTabView LoginRewardCard(SharedAssets shared)
    {
        var prompt = Kit.Label(TextStyle.Body.Sized(42)).Named("Prompt").Across(Anchor.Bottom, 110, y: 184, Metrics.Margin);
        var button = Kit.Button("LoginRewardsButton", "Open", width: 560).Place(Anchor.Bottom, y: 56);
        // LoginRewardsTabView picks the gray look itself when the feature is off, so the button's
        // own greying is turned off.
        button.GreysWhenDisabled = false;

        return Kit.Panel("LoginReward", radius: 48).Size(0, 1420).Having(new RectClip { Radius = 48 }).With(
                Kit.Picture("Quay", ImageFit.Cover, address: "place_harbour").Across(Anchor.Top, 1040),
                Kit.Fade("Fade", Palette.Dusk.WithAlpha(0), Palette.Dusk.WithAlpha(0.35f), Palette.Dusk).Across(Anchor.Top, 1042),
                Kit.Glow(Palette.LanternLight.WithAlpha(0.8f), 720).Place(Anchor.Top, y: -420),
                Kit.Icon("icon_gift", 420).Place(Anchor.Top, y: -580).Having(new PlayAnimationOnStart(Clips.Bob())),
                Kit.Label(TextStyle.Title.Sized(80), "Daily gifts").Across(Anchor.Bottom, 100, y: 290, Metrics.Margin),
                prompt,
                button)
            .Add(new LoginRewardsTabView(shared.GameSystems, shared.UI, prompt, button));
    }
}
