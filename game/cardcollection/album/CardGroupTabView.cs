/*
 * Draws the parts common to both album tabs and keeps them current. References must be assigned
 * before Show, which draws everything at once; later events redraw with animated progress.
 * Subclasses call the base Show first and then FadeIn, whose end asks the album for the star shop
 * button. Clicking a set hands over to the album's controller, which opens the set's page.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>What both tabs of the album have: the pity counter, the sets and the pack button.</summary>
public abstract class CardGroupTabView(VyrnBehaviourContainer uiContainer, CardGroupTabView.Parts parts, bool isSeasonal) : MenuTab
{
    private const float FadeInStartScale = 1.3f;

    /// <summary>
    /// Keyed by set id, so that a redraw reuses a set's button instead of adding another.
    /// </summary>
    private readonly Dictionary<int, CardSetButton> _cardSetButtons = [];
    private IMemoryAlbumViewController _memoryAlbumViewController = null!;

    public bool IsSeasonal { get; } = isSeasonal;

    /// <summary>
    /// False until AssignReferences has run. The event subscriptions are made on waking and may
    /// fire before that.
    /// </summary>
    public bool HasLinkedReferences => Album is not null;

    public float FadeInDuration { get; init; } = 0.2f;

    public Clip PackWobbleAnimationClip { get; init; } = Clips.Shake();

    protected IMemoryAlbumDataContainer Album { get; private set; } = null!;

    protected IReadOnlyList<CardSetProfile> CardSets { get; private set; } = [];

    /// <summary>Given anew before every showing, since a season may begin while the album is open.</summary>
    public void AssignReferences(
        IMemoryAlbumViewController controller, IMemoryAlbumDataContainer album, IReadOnlyList<CardSetProfile> cardSets) =>
        (_memoryAlbumViewController, Album, CardSets) = (controller, album, cardSets);

    public override void Show(bool animate)
    {
        base.Show(animate);
        UpdateView(isFirstShow: true);
    }

    /// <summary>
    /// On a first show the counter and bars jump to their values and the list returns to its start;
    /// on later calls they animate and the scroll position is left alone.
    /// </summary>
    public void UpdateView(bool isFirstShow)
    {
        if (!HasLinkedReferences)
        {
            return;
        }

        var group = Album.GetCardGroupState(IsSeasonal);
        var pityThreshold = Album.GetCardCollectionParameters().PityThreshold;
        parts.PityCounter.Show(group.NumberOfCardPacksOpened, pityThreshold, instant: isFirstShow);
        // Exact equality: with a threshold of 10 the hint is hidden at 9 opened packs and shown at
        // 10.
        parts.PityCounterHint.SetActive(group.NumberOfCardPacksOpened == pityThreshold);

        foreach (var set in CardSets)
        {
            // Null for a set that has no state yet, which the button counts as no cards collected.
            var setState = group.CardSets.GetValueOrDefault(set.ProfileId);
            ButtonFor(set).Init(set, setState, Album.CardSetIsActive(set), () => Open(set), isFirstShow);
        }

        parts.PackButton.Initialize();
        parts.PackButton.UpdateView(group, IsSeasonal);
        if (isFirstShow)
        {
            // Waits a frame, so that buttons created just now can be laid out before the position
            // is set.
            ScheduleNextFrame(() => parts.Scroll.VerticalPosition = 1);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        parts.InfoButton.Clicked.Add(() =>
            CallEvent(IsSeasonal ? new ShowCardCollectionSeasonalTutorialEvent(this) : new ShowCardCollectionPermanentTutorialEvent(this)));
        Subscribe<OpenPackViewClosed>(_ => UpdateView(isFirstShow: false));
        Subscribe<CardCollectedEvent>(_ => UpdateView(isFirstShow: false));
    }

    protected void FadeIn(IReadOnlyList<GraphicGroup> blocks, bool wobblePack)
    {
        var fade = new CanvasGroupsFadeAnimation(blocks, FadeInDuration, FadeInStartScale);
        uiContainer.Require<UISceneObjectsAnimator>().AnimationManager.StartAnimation(fade, () =>
        {
            // The tab may have been closed during the fade, and then the pack must not wobble.
            if (wobblePack && IsActiveAndEnabled)
            {
                parts.PackButton.SceneObject.GetOrAdd<UIAnimator>().PlayAnimation(PackWobbleAnimationClip);
            }

            // Sent even if the tab has closed meanwhile; the album ignores it while a set's page
            // is open.
            CallEvent(new StarShopButtonShowRequested(this));
        });
    }

    private void Open(CardSetProfile set) => _memoryAlbumViewController.ShowCardSetView(set.ProfileId, new CardSetViewShowOptions());

    private CardSetButton ButtonFor(CardSetProfile set)
    {
        if (!_cardSetButtons.TryGetValue(set.ProfileId, out var button))
        {
            _cardSetButtons[set.ProfileId] = button = parts.SetButtonTemplate.Instantiate(parts.Scroll.Content);
        }

        // Called in the order of the list, which a new season changes.
        button.SceneObject.BringToFront();
        return button;
    }

    /// <param name="PityCounterHint">Says that the next pack holds the guaranteed card.</param>
    public sealed record Parts(
        CountedProgress PityCounter,
        SceneObject PityCounterHint,
        Button InfoButton,
        ScrollView Scroll,
        Template<CardSetButton> SetButtonTemplate,
        CardSetPackageButton PackButton);
}
