/*
 * Runs the album's navigation and supplies its data. Tabs and set pages call back into this view
 * through two interfaces: one turns pages, the other answers from the profiles, the saved state
 * and the collection handler. Opening a set closes the tab and puts a page in the same container;
 * OpenTab undoes this and is also the way back. The id of the current set tells the two modes
 * apart, and it must be cleared before a tab is shown again.
 */
using System.Diagnostics.CodeAnalysis;
using Vestrel.Folivar.MainMenu;

namespace Vestrel.Folivar.CardCollection;

/// <summary>The main menu's album: a tab for each group of sets, in whose place the page of a set opens.</summary>
public sealed class MemoryAlbumView(
    VyrnBehaviourContainer uiContainer,
    VyrnBehaviourContainer gameSystemContainer,
    ProfilesDataAccessor profilesDataAccessor,
    CardCollectionStateAccessor cardCollectionStateAccessor,
    IReadOnlyList<CardGroupTabView> tabs,
    SceneObject tabsContainer,
    Template<CardSetView> cardSetViewTemplate,
    Button backButton,
    SceneObject starShopButtonParent,
    EventScheduler eventScheduler) : MenuWithTabsView(tabs, tabsContainer), IMemoryAlbumViewController, IMemoryAlbumDataContainer
{
    public const int PermanentTabIndex = 0;
    public const int SeasonalTabIndex = 1;

    private const float StarShopButtonAnimationDuration = 0.5f;

    private readonly SceneObject _tabsContainer = tabsContainer;
    /// <summary>
    /// Kept while hidden, so that the next set opened from a tab reuses the page.
    /// </summary>
    private CardSetView? _cardSetView;
    /// <summary>
    /// Null while a tab is showing. It guards against reopening the same set and keeps the star
    /// shop button off a set's page.
    /// </summary>
    private int? _currentCardSetProfileId;

    /// <summary>Set once the buttons exist, since they are made for this view.</summary>
    public IReadOnlyList<CardGroupTabButton> CardGroupTabButtons { get; set; } = [];

    public bool IsSeasonalTabOpened => CurrentTabIndex == SeasonalTabIndex;

    private CardCollectionHandler Handler => gameSystemContainer.Require<CardCollectionController>().Handler;

    private CardCollectionState State => cardCollectionStateAccessor.CardCollectionState;

    public override void OpenTab(int tabIndex, bool animate = true, bool notify = true)
    {
        backButton.SceneObject.SetActive(false);
        _cardSetView?.Hide();
        // Cleared so that the same set can be opened again and the star shop button may return
        // after the tab's fade.
        _currentCardSetProfileId = null;
        base.OpenTab(tabIndex, animate, notify);
    }

    /// <summary>
    /// Replaces the tab, or the page already open, with the page of the given set. Only a sliding
    /// change creates a second page, because both must be visible during the movement.
    /// </summary>
    public void ShowCardSetView(int setId, CardSetViewShowOptions options)
    {
        // Also covers turning the page in a tab with a single set, where the next set is the
        // current one.
        if (_currentCardSetProfileId == setId)
        {
            return;
        }

        _currentCardSetProfileId = setId;
        var uiState = uiContainer.Require<UIStateController>();
        // Marked on opening, so the set's button loses its new tag and notification at its next
        // redraw.
        uiState.MarkCardSetAsSeen(setId);
        uiState.MarkCardSetAsChecked(setId);
        starShopButtonParent.SetActive(false);
        CloseTab(CurrentTabIndex, notify: false);
        backButton.SceneObject.SetActive(true);

        // Null if no page exists yet, in which case the new page appears without sliding.
        var leaving = options.SlideFromSide ? _cardSetView : null;
        if (_cardSetView is null || options.SlideFromSide)
        {
            _cardSetView = cardSetViewTemplate.Instantiate(_tabsContainer);
            _cardSetView.Init(this, this);
        }

        _cardSetView.Show(setId);
        if (leaving is not null)
        {
            _cardSetView.PlaySlideFromAnimation(options.LeftSide);
            // The old page leaves by the side opposite the one the new page enters from, and is
            // destroyed only when its movement ends. The field already holds the new page by now.
            leaving.PlaySlideToAnimation(!options.LeftSide, () => leaving.SceneObject.Destroy());
        }
    }

    /// <summary>
    /// Relies on CurrentTabIndex still naming the tab that was closed when the page opened.
    /// </summary>
    public void HideCardSetView() => OpenTab(CurrentTabIndex, notify: false);

    public void ShowNextCardSetView() => TurnPage(step: 1);

    public void ShowPreviousCardSetView() => TurnPage(step: -1);

    /// <summary>
    /// Seasonal sets that have not begun are left out and the rest run from the latest end to the
    /// earliest: ends of 100, 300 and 200 give 300, 200, 100. Permanent sets come in the reverse of
    /// their profile order. Page turning follows the same list.
    /// </summary>
    public List<CardSetProfile> GetCardSetProfiles(bool isSeasonal)
    {
        var sets = profilesDataAccessor.ProfilesContainer.GetAllProfiles<CardSetProfile>().Where(set => set.IsSeasonal == isSeasonal);
        return [.. isSeasonal ? sets.Where(Handler.IsCardSetPastOrActive).OrderByDescending(GetCardSetEndTimestamp) : sets.Reverse()];
    }

    public CardSetProfile? GetCardSetProfile(int setId) => profilesDataAccessor.ProfilesContainer.GetProfile<CardSetProfile>(setId);

    public bool CardSetIsActive(CardSetProfile cardSet) => Handler.IsCardSetActive(cardSet);

    public double GetCardSetEndTimestamp(CardSetProfile cardSet) => Handler.GetCardSetEndTimestamp(cardSet);

    public CardProfile? GetCardProfile(int cardId) => profilesDataAccessor.ProfilesContainer.GetProfile<CardProfile>(cardId);

    public CardGroupState GetCardGroupState(bool isSeasonal) => State.Group(isSeasonal);

    public CardCollectionParameters GetCardCollectionParameters() => Handler.Parameters;

    public bool TryGetUpcomingSeasonalCardSetProfile([NotNullWhen(true)] out CardSetProfile? cardSet) =>
        Handler.TryGetUpcomingSeasonalCardSetProfile(out cardSet);

    public CardSetProfile? GetLastActiveSeasonalCardSet() => Handler.GetLastActiveSeasonalCardSet();

    protected override void OnWake()
    {
        base.OnWake();
        // Takes the request, if there is one, before the view starts, so that the album opens on
        // the seasonal tab.
        OpeningTabIndex = TakeSeasonalTabRequest() ? SeasonalTabIndex : PermanentTabIndex;
        backButton.Clicked.Add(HideCardSetView);
    }

    protected override void OnViewStarted()
    {
        InitTabButtons();
        base.OnViewStarted();
        eventScheduler.CallEvent(new MemoryAlbumOpenedEvent(this));
        eventScheduler.Subscribe<StarShopButtonShowRequested>(_ => ShowStarShopButton());
        eventScheduler.Subscribe<MainMenuViewTabRequested>(OnMainMenuTabRequested);
    }

    private void InitTabButtons()
    {
        foreach (var button in CardGroupTabButtons)
        {
            button.Init(GetCardSetProfiles(button.IsSeasonal));
        }
    }

    /// <summary>
    /// Reads and clears the saved request in one step, so that it is honoured once.
    /// </summary>
    private bool TakeSeasonalTabRequest()
    {
        var isRequested = State.ShouldShowSeasonalTab;
        State.ShouldShowSeasonalTab = false;
        return isRequested;
    }

    // A season's popup may be answered over an album that is open already.
    private void OnMainMenuTabRequested(MainMenuViewTabRequested request)
    {
        if (TakeSeasonalTabRequest())
        {
            SwitchTab(SeasonalTabIndex);
        }
    }

    private void ShowStarShopButton()
    {
        // The request arrives after a fade, by which time the player may have opened a set; a
        // button already showing must not bounce in again.
        if (starShopButtonParent.IsActive || _currentCardSetProfileId is not null)
        {
            return;
        }

        // Finishes any running movement first, so that the new one does not start from a halfway
        // position.
        starShopButtonParent.KillTweens(complete: true);
        starShopButtonParent.SetActive(true);
        TweenAnimationsCreator.AnimateAppearFromDirection(
            starShopButtonParent,
            starShopButtonParent.Rect.Size,
            StarShopButtonAnimationDuration,
            MoveFromSideDirection.Bottom,
            ease: Ease.OutBounce);
    }

    /// <summary>
    /// Moves through the current tab's sets in a circle. Does nothing if no page is open or the set
    /// is no longer listed, since the search then gives -1.
    /// </summary>
    private void TurnPage(int step)
    {
        var sets = GetCardSetProfiles(IsSeasonalTabOpened);
        if (sets.FindIndex(set => set.ProfileId == _currentCardSetProfileId) is >= 0 and var index)
        {
            // Adding the count keeps the remainder from going negative: with 5 sets, a step of -1
            // from index 0 gives 4, and a step of 1 from index 4 gives 0. Next pages enter from
            // the left.
            ShowCardSetView(sets[(index + step + sets.Count) % sets.Count].ProfileId, new(SlideFromSide: true, LeftSide: step > 0));
        }
    }
}
