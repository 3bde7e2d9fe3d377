using Vestrel.Folivar.FeatureStatus;

namespace Vestrel.Folivar.Tests;

public sealed class FeatureStatusTests : EngineTest
{
    [Fact]
    public void A_feature_is_unlocked_only_while_its_provider_lives_and_says_so()
    {
        var services = new VyrnBehaviourContainer();
        var registry = Spawn(new FeatureStatusManager(services)).FeatureStatusRegistry;
        Assert.False(registry.IsFeatureUnlocked("Quests"));

        var controller = Spawn(new FeatureStatusController(services, new UnlockedQuests()));
        Assert.Equal((true, false), (registry.IsFeatureUnlocked("Quests"), registry.IsFeatureUnlocked("quests")));

        controller.SceneObject.DestroyNow();
        Assert.False(registry.IsFeatureUnlocked("Quests"));
    }

    private sealed class UnlockedQuests : IFeatureStatusProvider
    {
        public string FeatureName => FeatureStatusConstants.QuestsFeatureName;

        public bool IsFeatureUnlocked() => true;
    }
}
