/*
 * Shows one tier of an achievement in a reusable list cell and plays the claim when its button is
 * clicked. Init stores the data and handler that the other methods read, so it has to come before
 * a click can be served. Claim enqueues the reward, shrinks the cell, then either announces that
 * the cell is finished or calls Init again for the next tier and grows back. PrepareForPool, which
 * also runs on disable, cuts a claim short and restores the cell's resting state.
 */
namespace Vestrel.Folivar.Achievements;

/// <summary>An achievement's next tier: how far the player has come, or the button that claims it.</summary>
public sealed class UncollectedAchievementCell(VyrnBehaviourContainer uiContainer, UncollectedAchievementCell.Parts parts) : VyrnBehaviour
{
    private const float ScaleDuration = 0.5f;
    private const float RewardCollectDuration = 0.5f;
    private const float PreviewRewardUncollectedAlpha = 0.65f;

    /// <summary>
    /// Null until the first Init, which is why Init tests it before comparing.
    /// </summary>
    private AchievementCollectionData _data = null!;
    private AchievementHandler _handler = null!;

    /// <summary>A cell in the middle of its claim must not be recycled.</summary>
    public bool IsAnimating { get; private set; }

    private AchievementProfile Profile => _data.AchievementProfile;

    /// <summary>
    /// Runs both when the cell is given an achievement and from Claim, when the same achievement
    /// moves on to its next tier.
    /// </summary>
    public void Init(AchievementCollectionData data, AchievementHandler handler)
    {
        // Compared before the fields are overwritten. A refresh with the same profile and tier
        // index leaves the button as it is, while a new profile or tier shows it anew.
        var isAnother = _data is null || _data.AchievementProfile != data.AchievementProfile || _data.DisplayedTierIndex != data.DisplayedTierIndex;
        (_data, _handler) = (data, handler);
        if (isAnother)
        {
            Kit.ShowAnew(parts.ClaimButton);
        }

        parts.CategoryIcon.SetSpriteByAddress(AchievementSettings.GetCategoryIconSpriteAddress(Profile.Category));
        ShowDisplayedTier();
    }

    public void PrepareForPool()
    {
        // Claim clears IsAnimating in its last step, which a stopped routine never reaches, so the
        // flag is cleared here too.
        IsAnimating = parts.Shaker.IsShaking = false;
        StopAllRoutines();
        // Tweens go before the scale is set, or one still running could overwrite it. Claim
        // shrinks the cell to 0, so without the reset a reused cell could stay invisible.
        SceneObject.KillTweens();
        SceneObject.Scaled(1);
    }

    /// <summary>
    /// Hooked once on waking and not in Init, so reusing the cell doesn't stack up handlers that
    /// would each start a claim.
    /// </summary>
    protected override void OnWake() => parts.ClaimButton.Clicked.Add(() => StartRoutine(Claim()));

    protected override void OnDisable() => PrepareForPool();

    private static string ImageOf(ResourceItem reward) => ResourcesAssetFactory.GetItemImageAddress(reward, ResourceAssetType.Achievements);

    /// <summary>
    /// Draws everything that depends on the tier. The progress bar and the claim button exclude
    /// each other: a completed tier shows the button, enabled and shaking, and an unfinished one
    /// shows the bar.
    /// </summary>
    private void ShowDisplayedTier()
    {
        var (tier, isCompleted) = (_data.DisplayedTier, _data.IsDisplayedTierCompleted);
        parts.Description.SetText(Profile.Description, [tier.Target?.StringValue]);
        parts.PlayersPercent.SetText("{0}% of players have this achievement.", [tier.PercentageCompleted]);
        parts.Reward.AmountPrefix = "+";
        parts.Reward.Init(tier.Reward, ImageOf(tier.Reward)).Forget();
        ShowPreviews();

        parts.ProgressBar.SceneObject.SetActive(!isCompleted);
        parts.ClaimButton.SceneObject.SetActive(isCompleted);
        parts.ClaimButton.Interactable = parts.Shaker.IsShaking = isCompleted;

        // A tier without a target counts as needing 1. The text shows the raw amount while the bar
        // stops at full: 3 of 4 fills 0.75, and 5 of 4 reads "5/4" but fills 1. The cast to float
        // keeps 3 / 4 from becoming 0, and a target of 0 or less gives a full bar instead of a
        // division.
        var (current, target) = (_handler.GetCurrentProgressAmountForTier(tier), tier.Target?.IntValue ?? 1);
        parts.Count.Text = $"{current}/{target}";
        parts.ProgressBar.Value = target > 0 ? MathF.Min((float)current / target, 1) : 1;
    }

    /// <summary>
    /// Pictures are added when the profile has more tiers than the cell has pictures, and surplus
    /// ones are hidden, not destroyed, so a reused cell keeps them. With 3 tiers and displayed
    /// index 1, picture 0 is opaque and pictures 1 and 2 are dimmed to 0.65.
    /// </summary>
    private void ShowPreviews()
    {
        parts.Previews.SetActive(Profile.Tiers.Count > 1);
        // Ends because each instance becomes a child of Previews. Other children placed there
        // would be counted as pictures.
        while (parts.Previews.Children.Count < Profile.Tiers.Count)
        {
            parts.PreviewTemplate.Instantiate(parts.Previews);
        }

        // Inactive children are included so that pictures hidden for a shorter profile come back
        // for a longer one.
        foreach (var (index, preview) in parts.Previews.GetAllInChildren<AddressedImage>(includeInactive: true).Index())
        {
            preview.SceneObject.SetActive(index < Profile.Tiers.Count);
            if (index < Profile.Tiers.Count)
            {
                preview.SetSpriteByAddress(ImageOf(Profile.Tiers[index].Reward));
                preview.SetAlpha(index < _data.DisplayedTierIndex ? 1 : PreviewRewardUncollectedAlpha);
            }
        }
    }

    /// <summary>
    /// The order matters: the reward is enqueued from the current _data before Init replaces it,
    /// and the reward and experience animations start while the cell still has its full size.
    /// </summary>
    private IEnumerator Claim()
    {
        IsAnimating = true;
        // Disabled before the reward is enqueued, so that another click can't enqueue the same
        // tier during the animation.
        parts.ClaimButton.Interactable = parts.Shaker.IsShaking = false;
        var isFullyCollected = _handler.EnqueueTierReward(Profile, _data.DisplayedTierIndex, _data.DisplayedTier.Reward);
        // Not awaited. The animation gets CollectTierRewards as its callback, and the wait below,
        // of the same length, keeps the cell in place meanwhile.
        parts.Reward.AnimateCollect(uiContainer.Require<UISceneObjectsAnimator>(), RewardCollectDuration, _handler.CollectTierRewards)
            .Forget();
        if (isFullyCollected)
        {
            GrantExperience();
        }

        yield return Wait.Seconds(RewardCollectDuration);
        yield return TweenAnimationsCreator.ScaleWithinWidth(SceneObject, 0, ScaleDuration, Ease.InBack);
        if (isFullyCollected)
        {
            // Raised while IsAnimating is still true and the cell is at scale 0.
            EventQueue.CallEvent(new AchievementUncollectedCellRemovedEvent(this, Profile));
        }
        else
        {
            // Fetches fresh data, since _data still describes the tier just claimed.
            Init(_handler.GetAchievementCollectionData(Profile), _handler);
            // Init has just enabled the button if the next tier is complete as well. It is held
            // back until the cell has grown to full size, then set from the new tier's state.
            parts.ClaimButton.Interactable = false;
            yield return TweenAnimationsCreator.ScaleWithinWidth(SceneObject, 1, ScaleDuration, Ease.OutBack);
            parts.ClaimButton.Interactable = _data.IsDisplayedTierCompleted;
        }

        IsAnimating = false;
    }

    /// <summary>
    /// Called only once the achievement is fully collected. The pending experience is looked up by
    /// placement, and this cell's SceneObject is handed to its animation.
    /// </summary>
    private void GrantExperience()
    {
        const XpRewardPlacement Placement = XpRewardPlacement.AchievementCollection;
        var collector = uiContainer.Require<UndisplayedRewardsCollector>();
        collector.AnimateCollectNonDisplayedReward(
            collector.GetPendingXpReward(Placement), SceneObject, analyticsPlacement: Placement.ToAnalyticsType());
    }

    /// <param name="Previews">Holds a small picture of each tier's reward.</param>
    public sealed record Parts(
        AddressedImage CategoryIcon,
        LocalizedText Description,
        LocalizedText PlayersPercent,
        SceneObject Previews,
        Template<AddressedImage> PreviewTemplate,
        SingleRewardWithAmountView Reward,
        Bar ProgressBar,
        Label Count,
        Button ClaimButton,
        ButtonShaker Shaker);
}
