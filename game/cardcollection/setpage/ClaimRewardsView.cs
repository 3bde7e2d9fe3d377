/*
 * Presents a set's rewards and pays them after a tap. Init supplies the set and its state, and
 * Show must follow it to fill the view and play the entrance. The tap marks the set as claimed,
 * registers the pending rewards and starts the collecting animation; Finish then completes the
 * payment and reports it. The list of pending rewards links these steps: it is null before the tap
 * and again once Finish has handled it.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>Shows what a complete set pays. Nothing is promised or marked before the tap, so closing it early changes nothing.</summary>
public sealed class ClaimRewardsView(
    VyrnBehaviourContainer resourceContainer,
    VyrnBehaviourContainer uiContainer,
    SlidingHeadline headline,
    AddressedImage icon,
    GraphicGroup imageCanvasGroup,
    MultipleRewardsWithAmountView rewardViews,
    GraphicGroup rewardsCanvasGroup,
    Button touchButton) : MenuView
{
    private const string AnalyticsType = "MemoryAlbumRewardCollected";
    private const float ShowIntervalDuration = 0.65f;
    private const float RewardCollectDuration = 0.5f;

    private CardSetProfile _cardSetProfile = null!;
    private CardSetState _cardSetState = null!;
    private List<ResourceItem> _rewards = [];
    private List<IPendingReward>? _pendingRewards;

    /// <summary>Played on the picture once it is shown.</summary>
    public Clip? GlowAnimation { get; init; }

    public void Init(CardSetProfile set, CardSetState state) => (_cardSetProfile, _cardSetState, _rewards) = (set, state, set.Rewards);

    public void Show()
    {
        headline.Title.SetText(_cardSetProfile.Name);
        icon.SetSpriteIfAddressValid(_cardSetProfile.Icon);
        rewardViews.Init(_rewards).Forget();
        // The view may hold more slots than this set has rewards; the extra ones are switched off.
        foreach (var surplus in rewardViews.SingleRewardViews.Skip(_rewards.Count))
        {
            surplus.SceneObject.SetActive(false);
        }

        touchButton.Clicked.Add(TouchButtonClicked);
        (touchButton.Interactable, imageCanvasGroup.Alpha, rewardsCanvasGroup.Alpha) = (false, 0, 0);
        headline.SlideIn(ShowIntervalDuration)
            .Append(imageCanvasGroup.TweenAlpha(1, ShowIntervalDuration))
            .Join(rewardsCanvasGroup.TweenAlpha(1, ShowIntervalDuration))
            .OnComplete(() =>
            {
                imageCanvasGroup.SceneObject.GetOrAdd<UIAnimator>().PlayAnimation(GlowAnimation);
                // Taps count only after the entrance has played, so the rewards cannot be
                // collected unseen.
                touchButton.Interactable = true;
            });
    }

    public void TouchButtonClicked()
    {
        // Switched off first, because a second tap would register the rewards again.
        touchButton.Interactable = false;
        _cardSetState.Claim();
        _pendingRewards = _rewards.ConvertAll(resourceContainer.Require<ResourceController>().PendingRewardHandler.AddPendingReward);
        rewardViews.AnimateCollectAll(uiContainer.Require<UISceneObjectsAnimator>(), RewardCollectDuration, ClaimRewards);
        // Scheduled for the same half second that the collecting animation is given.
        ScheduleIn(Exit, RewardCollectDuration);
    }

    public override void Finish()
    {
        // Without a tap there is nothing to pay or report. After one, paying here covers a view
        // that closes before the animation calls back.
        if (_pendingRewards is not null)
        {
            ClaimRewards();
            // A callback that arrives later finds no list and does nothing.
            _pendingRewards = null;
            ReportClaim();
        }

        base.Finish();
    }

    private void ClaimRewards() => _pendingRewards?.ForEach(reward => reward.ClaimReward());

    private void ReportClaim()
    {
        // CardSetView listens for this to refresh its header and scene, so it is sent once the set
        // is marked as claimed.
        CallEvent(new CardSetCompleted(this, _cardSetProfile.ProfileId, _cardSetProfile.IsSeasonal));
        CallEvent(new CardSetRewardClaimed(this, _cardSetProfile.ProfileId, _cardSetProfile.IsSeasonal, _rewards));
        foreach (var currency in _rewards.Where(reward => reward.Type == ResourceTypes.Currency))
        {
            // Not every currency yields an event; those without one are skipped.
            if (CurrencyReceivedEvent.For(this, currency, AnalyticsType) is { } received)
            {
                CallEvent(received);
            }
        }
    }
}
