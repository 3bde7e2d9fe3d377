namespace Vestrel.Folivar.CardCollection;

/// <summary>
/// Opens one pack. Its cards are drawn and saved as pending at once; tearing and flipping only show and grant them. Once every card is
/// face up the pack stays for as long as the player looks, until they go back to the album.
/// </summary>
public sealed class OpenPackView(
    VyrnBehaviourContainer gameSystemsContainer,
    VyrnBehaviourContainer resourcesContainer,
    VyrnBehaviourContainer uiContainer,
    ProfilesDataAccessor profilesAccessor,
    StateAnimator openPackAnimator,
    Button touchButton,
    IReadOnlyList<OpenPackRewardView> openPackRewards,
    OpenPackPackageView openPackPackageView,
    Button revealAllButton,
    Button backButton,
    SceneObject turnOverPrompt,
    GraphicGroup starStoreCanvasGroup) : MenuView
{
    public const string OpenTrigger = "Open";

    private const float CollectGapBetweenRewards = 0.2f;
    private const float FlightDuration = 0.5f;
    private const float FadeDuration = 0.2f;

    private readonly List<(ResourceItem Reward, SceneObject Card)> _collectedRewards = [];
    private List<IPendingReward> _pendingRewards = [];
    private int _usedSlotCount;
    private bool _isSeasonal;

    public void Init(bool isSeasonal) => _isSeasonal = isSeasonal;

    protected override void OnAttach()
    {
        base.OnAttach();

        // The pack is spent as soon as it is shown, so the back button never leaves with its cards unseen: it moves the opening on.
        (DeviceBackButtonBehaviour, CustomBackButtonPressedAction) = (DeviceBackButtonAction.Custom, StepBack);
    }

    public void Show()
    {
        touchButton.Clicked.Add(TouchButtonClicked);
        revealAllButton.Clicked.Add(CollectAllRewards);
        backButton.Clicked.Add(BackToAlbum);
        openPackPackageView.Init(_isSeasonal);

        _pendingRewards = DrawPack();
        _usedSlotCount = Math.Min(_pendingRewards.Count, openPackRewards.Count);
        DealCards();
        if (_usedSlotCount == 0)
        {
            ScheduleNextFrame(Exit);
        }
    }

    public void TouchButtonClicked()
    {
        openPackAnimator.SetTrigger(OpenTrigger);
        touchButton.SceneObject.SetActive(false);
    }

    public void CollectAllRewards()
    {
        PlaySound(OpenPackRewardView.FlipSound);
        foreach (var slot in openPackRewards.Take(_usedSlotCount))
        {
            slot.Collect();
        }
    }

    public static void PlaySound(string soundEvent) => SoundPlayerCache.GetMainSoundPlayer()?.TriggerEvent(soundEvent);

    // Cards that were left face down would otherwise be missing until the next start, and be drawn as new again.
    public override void Finish()
    {
        ClaimRemainingRewards();
        CallEvent(new OpenPackViewClosed(this));
        base.Finish();
    }

    private List<IPendingReward> DrawPack()
    {
        var cards = gameSystemsContainer.Require<CardCollectionController>().Handler;
        var resources = resourcesContainer.Require<ResourceController>();
        return cards.GetRandomCardPack(_isSeasonal) is { } pack
            ? cards.OpenCardPack(pack, resources.CardPackResourceItemHandler, resources.PendingRewardHandler)
            : [];
    }

    private void DealCards()
    {
        foreach (var (slot, reward) in openPackRewards.Zip(_pendingRewards))
        {
            var card = profilesAccessor.ProfilesContainer.GetProfile<CardProfile>(reward.ResourceItem.Id)!;
            var isStar = reward.ResourceItem.Type == ResourceTypes.Star;
            slot.Init(card, isStar, isNew: !isStar, _isSeasonal, () => OnFlipped(slot, reward));
        }

        foreach (var unused in openPackRewards.Skip(_usedSlotCount))
        {
            unused.SceneObject.SetActive(false);
        }
    }

    private void OnFlipped(OpenPackRewardView slot, IPendingReward reward)
    {
        if (!_pendingRewards.Remove(reward))
        {
            return;
        }

        reward.ClaimReward();
        _collectedRewards.Add((reward.ResourceItem, slot.Card));
        if (_collectedRewards.Count == _usedSlotCount)
        {
            // A pack may hold more cards than there are slots.
            ClaimRemainingRewards();
            revealAllButton.Interactable = false;
            revealAllButton.SceneObject.SetActive(false);
            turnOverPrompt.SetActive(false);
            backButton.SceneObject.SetActive(true);
        }
    }

    private void ClaimRemainingRewards()
    {
        _pendingRewards.ForEach(reward => reward.ClaimReward());
        _pendingRewards.Clear();
    }

    /// <summary>A sealed pack is torn open, cards face down are all turned over, and cards face up go to the album.</summary>
    private void StepBack()
    {
        if (touchButton.SceneObject.IsActive)
        {
            TouchButtonClicked();
        }
        else if (_pendingRewards.Count > 0)
        {
            CollectAllRewards();
        }
        else if (backButton is { SceneObject.IsActive: true, Interactable: true })
        {
            BackToAlbum();
        }
    }

    // Its work done, the button goes at once: left to fade with the screen, it would show over the album's own buttons beneath.
    private void BackToAlbum()
    {
        backButton.Interactable = false;
        backButton.SceneObject.SetActive(false);
        StartRoutine(FlyRewardsAndClose());
    }

    private IEnumerator FlyRewardsAndClose()
    {
        if (_collectedRewards.Exists(collected => collected.Reward.Type == ResourceTypes.Star))
        {
            yield return starStoreCanvasGroup.TweenAlpha(1, FadeDuration);
        }

        var animations = uiContainer.Require<UISceneObjectsAnimator>().AnimationManager;
        var inFlight = _collectedRewards.Count;
        foreach (var (reward, card) in _collectedRewards)
        {
            var flight = new ResourceItemCollectAnimation(card, reward, FlightDuration, ScaleType: ObjectAnimationScaleType.ScaleDown);
            animations.StartAnimation(flight, () => inFlight--);
            yield return Wait.Seconds(CollectGapBetweenRewards);
        }

        yield return Wait.Until(() => inFlight == 0);
        Exit();
    }
}
