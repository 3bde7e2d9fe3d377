/*
 * Fills a banner with an achievement's name, category icon, tier count and reward, then opens it.
 * The countdown to closing starts in Open's callback, and Close's callback gives the view back to
 * Assets. The shown event is raised straight after the call to Open.
 */
namespace Vestrel.Folivar.Achievements;

/// <summary>The banner that drops in over any screen when a tier is completed, and leaves by itself.</summary>
public sealed class AchievementNotificationView(
    LocalizedText title, Label progressText, AddressedImage achievementIcon, AddressedImage rewardIcon) : MenuView
{
    private const string AchievementCompletedView = "AchievementCompletedView";

    public float NotificationDuration { get; init; } = 2;

    /// <summary>
    /// The tier index is zero-based and must lie within profile.Tiers, since it also picks the
    /// reward: index 1 of 3 tiers reads "2/3".
    /// </summary>
    public void InitAndShow(AchievementProfile profile, int highestTierIndexUnlocked)
    {
        progressText.Text = $"{highestTierIndexUnlocked + 1}/{profile.Tiers.Count}";
        title.SetText(profile.Name);
        achievementIcon.SetSpriteByAddress(AchievementSettings.GetCategoryIconSpriteAddress(profile.Category));
        rewardIcon.SetSpriteByAddress(
            ResourcesAssetFactory.GetItemImageAddress(profile.Tiers[highestTierIndexUnlocked].Reward, ResourceAssetType.Achievements));
        Open(_ => ScheduleIn(() => Close(view => Assets.Release(view)), NotificationDuration));
        CallEvent(new ViewShownEvent(this, AchievementCompletedView));
    }
}
