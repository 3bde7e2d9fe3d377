namespace Vestrel.Folivar.UserProgressLevels;

/// <summary>Experience points as a resource. They are locked before the quests are, and again at the last level.</summary>
public sealed class ExperiencePointsHandler(UserProgressLevelHandler levels) : IResourceTransactionHandler
{
    public bool SpendItem(ResourceItem item) => true;

    public bool CanSpendItem(ResourceItem item) => false;

    public int GetAmountForItem(ResourceItem item) => levels.GetExperiencePoints();

    public void ConsumeItem(ResourceItem item) => levels.AddExperiencePoints(item.Amount);

    public bool IsResourceUnlocked(ResourceItem item) =>
        levels.GetExperiencePoints() < levels.GetMaxExperiencePoints() && levels.IsFeatureUnlocked();

    public void SetResource(ResourceItem item) => levels.SetExperiencePoints(item.Amount);
}
