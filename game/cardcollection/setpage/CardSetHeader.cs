/*
 * Turns a set's profile and saved state into one of three looks: in progress, ready to claim, or
 * finished. UpdateView works out the look and switches the objects to match, and UpdateRewardItems
 * fills a pool of reward items that grows as needed. The claim itself happens in ClaimRewardsView,
 * which the button opens.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>How far a set has come, what it pays, and the button that claims that.</summary>
public sealed class CardSetHeader(
    VyrnBehaviourContainer uiContainer,
    LocalizedText title,
    AddressedImage icon,
    SceneObject completedTag,
    Template<CardSetRewardItem> rewardItemTemplate,
    SceneObject cardSetRewardsHolder,
    CountedProgress progress,
    Button claimButton,
    SceneObject inProgressObject,
    LocalizedText completedText) : VyrnBehaviour
{
    private const string SetCompletedText = "Set Completed!";
    private const string EventEndedText = "Event Ended";

    private readonly List<CardSetRewardItem> _rewardsPool = [];
    private bool _lastShowRewards;

    public void UpdateView(CardSetProfile set, CardSetState? state, bool isFirstShow, bool isActive)
    {
        // A set without state counts as nothing collected and nothing claimed.
        var (collected, total, isClaimed) = (state?.CollectedCardIds.Count ?? 0, set.CardIds.Count, state is { RewardClaimed: true });
        var isInProgress = collected < total && isActive;
        // Does not ask for an active set, so 9 of 9 can still be claimed after the event. With 5
        // of 9 and no active event, neither case holds and the finished look appears.
        var isClaimable = state is not null && collected >= total && !isClaimed;
        var showRewards = isInProgress || isClaimable;
        if (isFirstShow)
        {
            title.SetText(set.Name);
            icon.SetupAddressedImage(set.Icon);
        }

        inProgressObject.SetActive(showRewards);
        completedText.SceneObject.SetActive(!showRewards);
        // Visible only in the finished look, where an unclaimed set can only be one that ran out
        // of time.
        completedText.SetText(isClaimed ? SetCompletedText : EventEndedText);
        // A claimed set that lacks cards while active shows as in progress, without the tag.
        completedTag.SetActive(isClaimed && !showRewards);
        claimButton.SceneObject.SetActive(isClaimable);
        claimButton.Clicked.Clear();
        // The state cannot be null on a tap, because the button is visible only when isClaimable
        // is true.
        claimButton.Clicked.Add(() => OpenClaimView(set, state!));
        progress.Show(collected, total, instant: isFirstShow);
        progress.SceneObject.SetActive(isInProgress);

        // Reward items are touched only when their visibility changes, so an ordinary refresh does
        // not restart their fades.
        if (isFirstShow || showRewards != _lastShowRewards)
        {
            UpdateRewardItems(set.DisplayableRewards, _lastShowRewards = showRewards);
        }
    }

    public void UpdateRewardItems(IReadOnlyList<ResourceItem> rewards, bool show)
    {
        var shownCount = show ? rewards.Count : 0;
        while (_rewardsPool.Count < shownCount)
        {
            _rewardsPool.Add(rewardItemTemplate.Instantiate(cardSetRewardsHolder));
        }

        for (var index = 0; index < shownCount; index++)
        {
            _rewardsPool[index].Show(rewards[index]);
        }

        // Items beyond the count are hidden and kept for reuse: after three rewards, a set with
        // two hides the third.
        _rewardsPool[shownCount..].ForEach(item => item.Hide());
    }

    private void OpenClaimView(CardSetProfile set, CardSetState state) => uiContainer.Require<UIController>()
        .ShowMenu<ClaimRewardsView>(nameof(ClaimRewardsView), MenuDisplayOptions.CreateOverlay(typeof(ClaimRewardsView)))
        .OnCreated += view =>
        {
            view.Init(set, state);
            view.Show();
        };
}
