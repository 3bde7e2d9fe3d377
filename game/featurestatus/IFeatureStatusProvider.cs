namespace Vestrel.Folivar.FeatureStatus;

/// <summary>Knows whether one feature has been unlocked.</summary>
public interface IFeatureStatusProvider
{
    string FeatureName { get; }

    bool IsFeatureUnlocked();
}

public static class FeatureStatusConstants
{
    public const string QuestsFeatureName = "Quests";
}
