/*
 * Fills a list row for a collected achievement with just its name and category icon, without tiers
 * or progress.
 */
namespace Vestrel.Folivar.Achievements;

public sealed class CollectedAchievementCell(LocalizedText title, AddressedImage categoryIcon) : VyrnBehaviour
{
    public void Init(AchievementProfile profile)
    {
        title.SetText(profile.Name);
        categoryIcon.SetSpriteByAddress(AchievementSettings.GetCategoryIconSpriteAddress(profile.Category));
    }
}
