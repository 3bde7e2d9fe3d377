/*
 * Registers the main menu scene and puts it together: the top HUD, the Home page, the tabs with
 * their bar, and the popups queued at the start. Register stores only a builder. When it runs,
 * Build fills the HUD, lets AddTabs turn the table from Tabs into the bar and the MainMenuView,
 * and then attaches the synchronizer that receives the popups. The lock and attention rules are
 * lambdas that look up their controllers when asked, so they answer from the state of that moment.
 */
using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.Gifts;
using Vestrel.Folivar.LoginRewards;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.UserProgressLevels;

namespace Vestrel.Folivar.MainMenu;

/// <summary>The hub between episodes. What features add to it goes into the lists below.</summary>
internal static class MainMenuSceneTemplate
{
    public static void Register(SharedAssets shared) => Catalogue.AddScene(SceneLoader.MainMenuScene, () => Build(shared));

    /// <summary>
    /// AddTabs finds the Profile tab by using its enum value as an index, so that entry must stay
    /// at the matching position. The order here is also the order of the buttons in the bar. Each
    /// call builds new buttons.
    /// </summary>
    private static TabSetup[] Tabs(SharedAssets shared) =>
    [
        TabBarTemplate.Tab(MainMenuTabViewType.Home, "Home", "home"),
        TabBarTemplate.Tab(MainMenuTabViewType.Gifts, "Gifts", "gifts") with
        {
            Attention = [GiftsAttention.QuestsAndAchievements(shared.GameSystems), GiftsAttention.LoginReward(shared.GameSystems)],
        },
        TabBarTemplate.Tab(MainMenuTabViewType.Profile, "Profile", "profile") with
        {
            OnFullScreen = true,
            Attention =
            [
                new(() => shared.UI.Require<UIStateController>().ShouldShowProfileViewNotificator),
                new(
                    () => shared.GameSystems.Require<UserProgressLevelController>().UserProgressLevelHandler
                        .ShouldShowProfileViewNotificator(),
                    typeof(UserLeveledUpEvent),
                    typeof(LevelUpRewardCollectedEvent)),
            ],
        },
        TabBarTemplate.Tab(MainMenuTabViewType.Settings, "Settings", "settings"),
        TabBarTemplate.Tab(MainMenuTabViewType.MemoryAlbum, "Album", "album", lockedText: "Keep reading to unlock the Memory Album!") with
        {
            IsLocked = () => !shared.GameSystems.Require<CardCollectionController>().Handler.IsFeatureUnlocked(),
            Attention = [new(() => HasPacksToOpen(shared), typeof(CardPackReceived), typeof(CardPackOpened), typeof(CardSetRewardClaimed))],
        },
    ];

    private static bool HasPacksToOpen(SharedAssets shared)
    {
        // Packs count only once the album is unlocked, so a locked tab gets no dot for them. After
        // that, one unopened pack of either kind, regular or seasonal, is enough.
        var cards = shared.GameSystems.Require<CardCollectionController>().Handler;
        return cards.IsFeatureUnlocked() && (cards.HasUnopenedCardPacks(isSeasonal: false) || cards.HasUnopenedCardPacks(isSeasonal: true));
    }

    // Read only once the menu is ready for its popups.
    private static IEnumerable<IViewQueueItem> StartPopups(SharedAssets shared, IViewQueueItem welcomeGift)
    {
        // Pre-registration gift
        yield return welcomeGift;

        // Level-up tutorial
        yield return CreateUserProgressLevelFeatureUnlockedView(shared);

        // Album unlocked, seasonal event's end, seasonal event's start
        var album = shared.GameSystems.Require<CardCollectionController>();
        yield return new ViewQueueItem<MemoryAlbumFeatureUnlockedView>(
            nameof(MemoryAlbumFeatureUnlockedView), album.MemoryAlbumFeatureUnlockedViewQueueHandler);
        // This item and the next share a view and a name and differ only in their handler. The end
        // comes first, so that a finished event is closed before a new one is announced.
        yield return new ViewQueueItem<CardCollectionSeasonalEventPopup>(
            nameof(CardCollectionSeasonalEventPopup), album.EndEventViewQueueHandler);
        yield return new ViewQueueItem<CardCollectionSeasonalEventPopup>(
            nameof(CardCollectionSeasonalEventPopup), album.StartEventViewQueueHandler);

        // Login reward
        yield return new ViewQueueItem<LoginRewardsView>(nameof(LoginRewardsView), shared.GameSystems.Require<LoginRewardsController>());

        // A story that is coming soon
        yield return new ViewQueueItem<ComingSoonView>(
            ComingSoonView.Address, shared.Story.Require<StoryReadingController>().ComingSoonViewHandler);
    }

    /// <summary>
    /// Makes a new item on each call, for the start queue as well as for LevelTutorialTrigger,
    /// which gets a factory and not a finished item.
    /// </summary>
    private static TutorialQueueItem<UserProgressLevelFeatureUnlockedView> CreateUserProgressLevelFeatureUnlockedView(
        SharedAssets shared) => new(
        shared.Tutorials.TutorialState,
        Tutorials.TutorialProfile.Find(shared.Profiles.ProfilesContainer, UserProgressLevelFeatureUnlockedView.TutorialName),
        shared.GameSystems.Require<UserProgressLevelController>().UserProgressLevelFeatureUnlockedViewQueueHandler);

    private static SceneObject[] Build(SharedAssets shared)
    {
        var ui = new InterfaceRoot(shared);
        var currencies = CurrencyBarTemplate.Build(shared).Place(Anchor.Right, x: -Metrics.Margin, y: -8);

        // Over the carousel's left side, which has no faces; they scroll away with it.
        var offerButtons = Kit.Group("OfferButtons").Place(Anchor.TopLeft, Metrics.Margin + Metrics.Gap, -Metrics.Gap)
            .Size(170, 0).Column(Metrics.Gap, align: Anchor.TopLeft).FitHeight();

        // GetOrAdd gives the controller a group whether or not the bar already has one.
        ui.TopHud.With(
            Kit.Icon("icon_logo", 128).Place(Anchor.Left, x: Metrics.Margin - 8, y: -8)
                .With(RewardPieces.Target(shared, GenericResourceTarget.Logo)),
            currencies.Having(new MainMenuCurrencyViewController(currencies, currencies.SceneObject.GetOrAdd<GraphicGroup>())));
        // Added before the tabs, so that it lies behind them.
        ui.Content.With(Kit.Backdrop());
        AddTabs(shared, ui, offerButtons);
        // Made here and not inside StartPopups, because the same object must stand both in the
        // popup sequence and in the separate list given to the synchronizer.
        var welcomeGift = new ViewQueueItem<GenericPopupViewWithResource>(
            PopupAddresses.WithResource, shared.GameSystems.Require<InApp.PreregistrationController>());
        // StartPopups is an iterator, so this call runs none of its body. Its controllers are
        // looked up one by one as the sequence is read.
        ui.Content.Having(
            new MainMenuViewSynchronizer(shared.UI, ui.Controller, shared.GameSystems, StartPopups(shared, welcomeGift), [welcomeGift])
            {
                KeepAcrossScenes = false,
            });
        ui.Content.Having(new LevelTutorialTrigger(shared.UI, () => CreateUserProgressLevelFeatureUnlockedView(shared)));
        return [ui.Root];
    }

    private static void AddTabs(SharedAssets shared, InterfaceRoot ui, SceneObject offerButtons)
    {
        // Called once and kept, because the bar, the view and the reward target below must all
        // refer to the same buttons.
        var tabs = Tabs(shared);
        var tooltip = WidgetTemplates.Tooltip(width: 420);
        var (views, fullScreenViews) = (Kit.Group("TabViews").Fill(), Kit.Group("FullScreenTabViews").Fill());
        var topHud = ui.TopHud.GetOrAdd<GraphicGroup>();

        tabs[(int)MainMenuTabViewType.Profile].TabButton.With(RewardPieces.Target(shared, GenericResourceTarget.ProfileIcon));

        // The tab bar stays under the menus even when one of them keeps the currencies in reach.
        ui.BottomHud.Having(new Canvas { SortingOrder = SortingOrders.HudBelowMenus, OverridesSorting = true })
            .With(TabBarTemplate.Build(tabs), tooltip);
        // Home is not one of the tab views. It stands in the content before them, so they open
        // over it.
        var home = Kit.Group("HomePage").Fill().With(HomeTemplate.Build(shared, offerButtons));
        var host = new MainMenuView(
            shared.GameSystems, shared.UI, shared.InteractiveObjects, tabs, views, fullScreenViews, topHud, offerButtons, tooltip);
        // The safe area is given the bottom HUD, Home and the ordinary views, but not the
        // full-screen ones. A view placed in the wrong group would therefore get the wrong bounds.
        ui.Content.With(home, Kit.Group("MainMenuView").Fill().With(views, fullScreenViews).Having(host))
            .Having(new MainMenuSafeArea(ui.BottomHud, home, views));
    }
}
