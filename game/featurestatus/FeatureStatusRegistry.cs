namespace Vestrel.Folivar.FeatureStatus;

/// <summary>Answers by name whether a feature is unlocked, so that the asker need not know the feature.</summary>
public sealed class FeatureStatusRegistry
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<FeatureStatusRegistry>(ColorPalette.Teal);

    private readonly Dictionary<string, IFeatureStatusProvider> _featureStatusProviders = [];

    /// <summary>A second provider for a name is refused with an error, and the first stays.</summary>
    public void Register(IFeatureStatusProvider provider)
    {
        if (!_featureStatusProviders.TryAdd(provider.FeatureName, provider))
        {
            Logger.LogError("The feature {0} has a status provider already; {1} is refused", provider.FeatureName, provider);
        }
    }

    public void Unregister(IFeatureStatusProvider provider) => _featureStatusProviders.Remove(provider.FeatureName);

    public bool IsFeatureUnlocked(string featureName) => GetFeatureStatusProvider(featureName)?.IsFeatureUnlocked() ?? false;

    public IFeatureStatusProvider? GetFeatureStatusProvider(string featureName) => _featureStatusProviders.GetValueOrDefault(featureName);
}
