/*
 * Chooses the tab to open on, keeps the dots on the buttons current and reports each opened tab to
 * analytics. On waking it reads the quests' state, then hands each dot to KeepNotificator, which
 * refreshes it through the event scheduler for as long as events arrive.
 */
using Vestrel.Folivar.Quests;

namespace Vestrel.Folivar.Gifts;

/// <summary>The main menu's Gifts tab. It has three tabs of its own: quests, the login reward, and daily deals, which are locked.</summary>
public sealed class IncentivesView(
    VyrnBehaviourContainer gameSystems,
    IReadOnlyList<MenuTab> tabs,
    SceneObject tabsContainer,
    IReadOnlyList<IncentivesView.TabEntry> tabEntries,
    IEventScheduler eventScheduler) : MenuWithTabsView(tabs, tabsContainer)
{
    /// <summary>
    /// These indices address tabEntries and TabNames alike, so a reordering has to touch all of
    /// them and GiftsTemplate.
    /// </summary>
    public const int QuestTabIndex = 0;
    public const int RewardsTabIndex = 1;
    public const int DailyDealsTabIndex = 2;

    private static readonly string[] TabNames = ["Quests", "Rewards", "DailyDeals"];

    protected override void OnWake()
    {
        base.OnWake();
        // Decided once, on waking; later quest events move the dot but not this choice.
        OpeningTabIndex = gameSystems.Require<QuestController>().WantsAttention ? QuestTabIndex : RewardsTabIndex;
        OnTabOpened += ReportTab;
        KeepNotificator(QuestTabIndex, GiftsAttention.QuestsAndAchievements(gameSystems));
        KeepNotificator(RewardsTabIndex, GiftsAttention.LoginReward(gameSystems));
        // No attention rule drives this dot, so it is switched off here.
        tabEntries[DailyDealsTabIndex].Notificator.SetActive(false);
        (tabEntries[DailyDealsTabIndex].Button as LockableTabButton)?.SetIsLocked(true);
    }

    /// <summary>
    /// An index outside TabNames is reported with an empty name instead of throwing.
    /// </summary>
    private void ReportTab(int tabIndex) => eventScheduler.CallEvent(new GameViewShownEvent(
        this,
        "Rewards",
        additionalEventData: AnalyticsAdditionalDataProvider.RewardsViewShownData(TabNames.ElementAtOrDefault(tabIndex) ?? "")));

    /// <summary>
    /// Sets the dot at once, since no event may come for a while, then after each listed event.
    /// </summary>
    private void KeepNotificator(int tabIndex, MainMenu.TabAttention attention)
    {
        Update();
        foreach (var eventType in attention.RefreshedOn)
        {
            eventScheduler.Subscribe(new EventSubscription(eventType, _ => Update()));
        }

        void Update() => tabEntries[tabIndex].Notificator.SetActive(attention.IsDue());
    }

    public sealed record TabEntry(TabButton Button, SceneObject Notificator);
}
