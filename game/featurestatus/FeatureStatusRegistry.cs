namespace Vestrel.Folivar.FeatureStatus;

/// <summary>Answers by name whether a feature is unlocked, so that the asker need not know the feature.</summary>
public sealed class FeatureStatusRegistry
{
    private readonly Dictionary<string, IFeatureStatusProvider> _featureStatusProviders = [];

    /// <exception cref="ArgumentException">The name has a provider already.</exception>
    public void Register(IFeatureStatusProvider provider) => _featureStatusProviders.Add(provider.FeatureName, provider);

    public void Unregister(IFeatureStatusProvider provider) => _featureStatusProviders.Remove(provider.FeatureName);

    public bool IsFeatureUnlocked(string featureName) => GetFeatureStatusProvider(featureName)?.IsFeatureUnlocked() ?? false;

    public IFeatureStatusProvider? GetFeatureStatusProvider(string featureName) => _featureStatusProviders.GetValueOrDefault(featureName);
}
