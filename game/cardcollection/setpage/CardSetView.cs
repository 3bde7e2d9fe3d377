/*
 * Lays out one card set and keeps it current. Init must come first, as it supplies the album that
 * the other steps read; Show then picks the set and draws everything, and Hide puts the page away.
 * While the page lives, a claimed set refreshes the header and scene, and a viewed card refreshes
 * the cells. Cells are pooled across sets, and a tap on one opens the card in an overlay, one at a
 * time.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>The page of one set: its header, its bonus scene and its cards.</summary>
public sealed class CardSetView(
    VyrnBehaviourContainer uiContainer,
    CardSetHeader header,
    CardSetBonusSceneCell cardSetBonusSceneCell,
    Template<CardButtonCell> cardCellTemplate,
    ScrollView cardsScrollRect,
    SceneObject leftRightButtons,
    Label debugSetId) : EventScheduler
{
    private const string MemoryAlbumSetAnalyticsName = "MemoryAlbumSetView";
    private const float SlideSeconds = 0.35f;

    private readonly List<CardButtonCell> _cardButtonCellsPool = [];
    private IMemoryAlbumViewController _memoryAlbumViewController = null!;
    private IMemoryAlbumDataContainer _album = null!;
    private CardSetProfile _set = null!;
    private bool _isCardShown;

    /// <summary>
    /// Looked up anew on each read, so refreshes see the current state. Null when the album holds
    /// no state for the set.
    /// </summary>
    public CardSetState? CardSetState => _album.GetCardGroupState(_set.IsSeasonal).CardSets.GetValueOrDefault(_set.ProfileId);

    private GraphicGroup Group => SceneObject.GetOrAdd<GraphicGroup>();

    private UIAnimator Animator => SceneObject.GetOrAdd<UIAnimator>();

    public void Init(IMemoryAlbumViewController controller, IMemoryAlbumDataContainer album) =>
        (_memoryAlbumViewController, _album) = (controller, album);

    public void Show(int setId)
    {
        SceneObject.SetActive(true);
        // The id must be one the album knows, since everything below relies on the set.
        _set = _album.GetCardSetProfile(setId)!;
        UpdateView(isFirstShow: true);

        var details = AnalyticsAdditionalDataProvider.MemoryAlbumSetViewShownData(setId, CardSetState?.CollectedCardIds.Count ?? 0);
        CallEvent(new GameViewShownEvent(this, MemoryAlbumSetAnalyticsName, additionalEventData: details));
    }

    public void Hide()
    {
        // A page that is put away half-way through its slide comes back in place.
        Animator.SkipToAnimationEnd(Animator.GetCurrentlyPlayingAnimationClip());
        // Slide switches input off, so it is restored here for the next time the page is shown.
        Group.Interactable = true;
        SceneObject.SetActive(false);
    }

    public void UpdateView(bool isFirstShow)
    {
        UpdateRewards(isFirstShow);
        UpdateSetCards(_set, CardSetState, isFirstShow);
        // The arrows are pointless when the group has a single set.
        leftRightButtons.SetActive(_album.GetCardSetProfiles(_set.IsSeasonal).Count > 1);
        debugSetId.SceneObject.SetActive(Runtime.IsDebug);
        debugSetId.Text = $"{_set.ProfileId}";
    }

    public void UpdateSetCards(CardSetProfile set, CardSetState? state, bool isFirstShow)
    {
        var cards = set.CardIds.Select(_album.GetCardProfile).ToList();
        while (_cardButtonCellsPool.Count < cards.Count)
        {
            _cardButtonCellsPool.Add(cardCellTemplate.Instantiate(cardsScrollRect.Content));
            // Done once per new cell and not on reuse, so each cell is given the click handler a
            // single time.
            _cardButtonCellsPool[^1].Init(OnCardClicked);
        }

        // Zip ends with the shorter list, so pooled cells beyond the cards are left for the hiding
        // step below.
        foreach (var (cell, card) in _cardButtonCellsPool.Zip(cards))
        {
            // A card that game data has lost keeps its place, so that every other card stays where the set puts it.
            if (card is null)
            {
                cell.ShowEmpty();
                continue;
            }

            cell.Show(card, state is not null && state.TryGetCardState(card.ProfileId, out var collected) ? collected : null, isFirstShow);
        }

        _cardButtonCellsPool[cards.Count..].ForEach(cell => cell.Hide());
        // Only a first show moves the scroll. A refresh after a viewed card leaves the player's
        // position alone.
        if (isFirstShow)
        {
            cardsScrollRect.VerticalPosition = 1;
        }
    }

    public void OnNextSetClicked() => _memoryAlbumViewController.ShowNextCardSetView();

    public void OnPreviousSetClicked() => _memoryAlbumViewController.ShowPreviousCardSetView();

    /// <summary>
    /// Input returns before the caller's callback runs. A null callback adds nothing to the
    /// combined delegate.
    /// </summary>
    public void PlaySlideFromAnimation(bool leftSide, Action? onFinished = null) =>
        Slide(Clips.SlideIn(Beside(leftSide), SlideSeconds), (() => Group.Interactable = true) + onFinished);

    /// <summary>
    /// Takes half as long as sliding in, and leaves input off at the end; Hide or the next slide in
    /// restores it.
    /// </summary>
    public void PlaySlideToAnimation(bool leftSide, Action? onFinished = null) =>
        Slide(Clips.SlideOut(Beside(leftSide), SlideSeconds / 2), onFinished);

    protected override void OnStart()
    {
        // ClaimRewardsView sends this event after a claim, which moves the header to its finished
        // look and unlocks the bonus scene.
        Subscribe<CardSetCompleted>(_ => UpdateRewards(isFirstShow: false));
        Subscribe<CardViewed>(_ => UpdateSetCards(_set, CardSetState, isFirstShow: false));
    }

    /// <summary>
    /// The point one screen width away: a negative x for the left side, a positive one for the
    /// right.
    /// </summary>
    private static Vector2 Beside(bool leftSide) => new(leftSide ? -Screen.Width : Screen.Width, 0);

    private void Slide(Clip clip, Action? onFinished)
    {
        Group.Interactable = false;
        Animator.PlayAnimation(clip, onFinished);
    }

    private void UpdateRewards(bool isFirstShow)
    {
        header.UpdateView(_set, CardSetState, isFirstShow, _album.CardSetIsActive(_set));
        cardSetBonusSceneCell.UpdateView(_set, isAvailable: CardSetState is { RewardClaimed: true }, isFirstShow);
    }

    private void OnCardClicked(CardProfile card, CardState? state)
    {
        if (_isCardShown)
        {
            return;
        }

        // Set before the overlay has loaded, so a quick second tap opens nothing. Both a failed
        // load and the return from the card must reset it, or no card could be opened again.
        _isCardShown = true;
        // A card without state opens the locked view. Both addresses are loaded as CardView, so
        // the steps below serve either.
        var address = state is null ? nameof(LockedCardView) : nameof(UnlockedCardView);
        var creation = uiContainer.Require<UIController>().ShowMenu<CardView>(address, MenuDisplayOptions.CreateOverlay());
        creation.OnLoadFailed += () => _isCardShown = false;
        creation.OnCreated += view =>
        {
            view.SetOnReturn(_ => _isCardShown = false);
            view.Init(card, state, canBeBought: _album.CardSetIsActive(_set));
            view.Show();
        };
    }
}
