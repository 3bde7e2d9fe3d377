/*
 * Shows the gift, offers to double it for a video, and pays it out. Init has to come first,
 * because it stores the reward that everything else reads. CollectReward plays the animation,
 * OnRewardLanded claims the reward, and OnGiftClosed moves on to the next screen; LeaveForLater
 * goes home without claiming. _isCollected and _isLeaving make sure that only one of these two
 * ways is taken, and only once. Touch is off while collecting, and ReleaseTouch or OnDestroy gives
 * it back.
 */
using Vestrel.Ads;
using Vestrel.Folivar.Ads;

namespace Vestrel.Folivar.Story;

/// <summary>The gift at the end of an episode. It is collected once, by its button or on the way home, or left owed by Escape.</summary>
public sealed class EpisodeEndView(
    VyrnBehaviourContainer gameSystems,
    ProfilesDataAccessor profilesDataAccessor,
    NarrativeStateAccessor narrativeStateAccessor,
    LocalizedText congratulationsText,
    LocalizedText storyTitle,
    LocalizedText episodeCompletedText,
    SceneObject comingFromLeft,
    SceneObject comingFromRight,
    GiftRewardView rewardView,
    SceneObject adAvailableButtonHolder,
    SceneObject adUnavailableButtonHolder,
    GraphicGroup buttonCanvasGroup) : MenuView
{
    private const float SideComingDuration = 0.25f;
    private const float SideComingDelay = 0.25f;
    private const float CollectComingDuration = 0.2f;
    private const float CollectComingDelay = 0.7f;
    private const float CollectFadeOutDuration = 0.2f;
    private const float ExitAfterCollectDelay = 0.5f;
    private const string EarlyEndingCongratulationsText = "Early ending unlocked!";
    private const string StoryCompletedText = "Story completed!";

    private IPendingReward _reward = null!;
    private AdRewardHandler? _adRewardHandler;
    private Action? _onCollectAction;
    private CollectActionType _collectActionType;
    private bool _isStoryCompleted;
    private bool _isCollected;
    private bool _isLeaving;
    /// <summary>
    /// Set once home has been pressed: the view then goes home after the reward has landed, and
    /// opens no further screen.
    /// </summary>
    private bool _exitAfterCollect;
    /// <summary>
    /// True while this view keeps touch switched off, so that OnDestroy knows whether it still has
    /// to give it back.
    /// </summary>
    private bool _touchDisabled;

    public enum CollectActionType
    {
        /// <summary>Another screen follows this one.</summary>
        ExitThenExecuteAction,

        /// <summary>The scene is about to be left, so the view stays.</summary>
        SkipExitExecuteImmediately,
    }

    public void Init(int storyId, bool storyCompleted, IPendingReward reward, Action? onCollectAction, CollectActionType collectActionType)
    {
        CallEvent(new EpisodeEndShown(this));
        (_reward, _onCollectAction, _isStoryCompleted, _collectActionType) = (reward, onCollectAction, storyCompleted, collectActionType);
        storyTitle.SetText(profilesDataAccessor.ProfilesContainer.GetProfile<StoryProfile>(storyId)?.Title);
        rewardView.Init(reward.ResourceItem, SceneObject);

        var ending = narrativeStateAccessor.NarrativeState.GetStoryState(storyId)?.StoryEnding;
        // Tested before storyCompleted, so a completed story with an early ending gets the early
        // heading and no line about completion.
        if (ending is StoryEndingType.Checkpoint or StoryEndingType.DecisionPoint)
        {
            congratulationsText.SetText(EarlyEndingCongratulationsText);
            episodeCompletedText.SceneObject.SetActive(false);
        }
        else if (storyCompleted)
        {
            episodeCompletedText.SetText(StoryCompletedText);
        }

        // Has to follow the assignment of _reward, from which the ad handler is built.
        OfferAd(ending);
        CallEvent(new ShowCurrencyEvent(this, InstanceId, reward.ResourceItem.GetCurrency()));
    }

    public void WatchAdForDoubleReward() => _adRewardHandler?.ShowAd();

    /// <summary>
    /// Escape's way back: home, with the gift neither taken in nor given up. It stays owed, and the next start grants it, so a player
    /// who leaves by the keys loses nothing and decides nothing about the doubled one.
    /// </summary>
    public void LeaveForLater()
    {
        if (_isCollected || _isLeaving)
        {
            return;
        }

        _isLeaving = true;
        buttonCanvasGroup.Interactable = false;
        // Home's action on this view collects the gift, so it has to be gone before the press is
        // simulated. Both events are sent synchronously to keep that order.
        CallEventSync(new RemoveHomeButtonActionEvent(this));
        CallEventSync(new SimulateHomeButtonClickEvent(this));
    }

    public void CollectReward()
    {
        if (_isCollected || _isLeaving)
        {
            return;
        }

        (_isCollected, _touchDisabled) = (true, true);
        // Sent synchronously, so that touch is already off when the animation starts.
        CallEventSync(new SetTouchEnabledEvent(this, false));
        buttonCanvasGroup.Interactable = false;
        TweenAnimationsCreator.FadeOut(buttonCanvasGroup, CollectFadeOutDuration, ease: Ease.InOutSine);
        // The reward is claimed in the first callback and not here, so until it lands it is still
        // owed.
        rewardView.StartCollectAnimation(_reward.ResourceItem, OnRewardLanded, OnGiftClosed);
    }

    protected override void OnStart()
    {
        // Home collects the gift on the way out, so it is pressed only where the player aimed at it, as Collect is.
        CallEvent(new SwitchHomeButtonActionEvent(this, CollectRewardAndExit, decides: true));
        rewardView.OpenGift();
        SlideIn(comingFromLeft, MoveFromSideDirection.Left);
        SlideIn(comingFromRight, MoveFromSideDirection.Right);
        // The side parts start after 0.25 s and take 0.25 s, so they are in place at 0.5 s. The
        // buttons follow at 0.7 s, when there is something to read.
        TweenAnimationsCreator.ShowWithScaleUp(buttonCanvasGroup, CollectComingDuration, CollectComingDelay);
    }

    protected override void CloseActions(Action? onClosed)
    {
        CallEvent(new RemoveHomeButtonActionEvent(this));
        base.CloseActions(onClosed);
        // With ExitThenExecuteAction, this is where the next screen gets opened, because
        // OnGiftClosed then only calls Exit.
        _onCollectAction?.Invoke();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Covers a view that is destroyed before the reward has landed; otherwise touch would stay
        // off for the screens after it.
        if (_touchDisabled)
        {
            EventQueue.CallEventSync(new SetTouchEnabledEvent(this, true));
        }
    }

    private void OfferAd(StoryEndingType? ending)
    {
        _adRewardHandler = new AdRewardMultiplierHandler(
            gameSystems.Require<AdController>(),
            this,
            RewardedVideoPlacements.RewardMultiplier,
            profilesDataAccessor.ParametersContainer.GetParameters<AdsParameters>()!.RewardedAdEndEpisodeMultiplier,
            _reward.ResourceItem as MutableResourceItem,
            ending);
        // Exactly one of the two buttons is shown. Availability is read only here, so the choice
        // stays as it was when the view was set up.
        adAvailableButtonHolder.SetActive(_adRewardHandler.IsAdAvailable);
        adUnavailableButtonHolder.SetActive(!_adRewardHandler.IsAdAvailable);
        Subscribe<AdRewardMultiplierAppliedEvent>(_ =>
        {
            // Sets the gift up again from the reward's current item, so that it shows the
            // multiplied amount, and then collects it without another press.
            rewardView.Init(_reward.ResourceItem, SceneObject);
            CollectReward();
        });
    }

    private void SlideIn(SceneObject part, MoveFromSideDirection side) =>
        TweenAnimationsCreator.AnimateAppearFromDirection(
            part, SceneObject.Rect.Size, SideComingDuration, side, SideComingDelay, Ease.OutBack);

    private void CollectRewardAndExit()
    {
        // Set before collecting starts, because OnRewardLanded and OnGiftClosed read it to choose
        // between going home and moving on.
        _exitAfterCollect = true;
        if (_isCollected)
        {
            CallEvent(new SimulateHomeButtonClickEvent(this));
        }
        else
        {
            CollectReward();
        }
    }

    private void OnRewardLanded()
    {
        // The only place that claims the reward, which is why a gift left by LeaveForLater stays
        // owed.
        _reward.ClaimReward();
        var item = _reward.ResourceItem;
        // Reports what the episode itself earned, without the multiplier: a gift of 50 doubled to
        // 100 is reported as 50. An item that is not mutable has no original amount, so its own is
        // used.
        var earned = new ResourceItem(item, (item as MutableResourceItem)?.OriginalAmount ?? item.Amount);
        if (CurrencyReceivedEvent.For(this, earned, _isStoryCompleted ? AnalyticsKeys.StoryCompleted : AnalyticsKeys.EpisodeCompleted) is
            { } received)
        {
            CallEvent(received);
        }

        if (_exitAfterCollect)
        {
            // Touch stays off during this half second, and GoHome releases it.
            ScheduleIn(GoHome, ExitAfterCollectDelay);
        }
        else
        {
            ReleaseTouch();
        }
    }

    private void OnGiftClosed()
    {
        // After a press on home, OnRewardLanded sees to the way out, so no other screen may open.
        // Otherwise the action either runs at once with the view still up, or waits for the view
        // to close.
        if (!_exitAfterCollect)
        {
            (_collectActionType == CollectActionType.SkipExitExecuteImmediately ? _onCollectAction : Exit)?.Invoke();
        }

        // Undoes the ShowCurrencyEvent from Init, with the same InstanceId and currency.
        CallEvent(new HideCurrencyEvent(this, InstanceId, _reward.ResourceItem.GetCurrency()));
    }

    private void GoHome()
    {
        CallEvent(new SimulateHomeButtonClickEvent(this));
        ReleaseTouch();
    }

    private void ReleaseTouch()
    {
        // Cleared so that OnDestroy does not switch touch on a second time, when something else
        // may have turned it off.
        _touchDisabled = false;
        CallEvent(new SetTouchEnabledEvent(this, true));
    }
}
