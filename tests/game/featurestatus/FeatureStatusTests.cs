/*
 * Checks that a registry answers for a feature by asking the provider registered under its name.
 * The manager, spawned on a shared container, exposes the registry; each controller spawned after
 * it on that container brings one provider.
 */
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
        // Names are matched by exact case, so "quests" finds no provider and counts as locked.
        Assert.Equal((true, false), (registry.IsFeatureUnlocked("Quests"), registry.IsFeatureUnlocked("quests")));

        // The provider itself would still say true, so the false below shows that the registry has
        // let it go.
        controller.SceneObject.DestroyNow();
        Assert.False(registry.IsFeatureUnlocked("Quests"));
    }

    [Fact]
    public void A_second_provider_for_a_feature_is_refused_and_the_first_answers()
    {
        var services = new VyrnBehaviourContainer();
        var registry = Spawn(new FeatureStatusManager(services)).FeatureStatusRegistry;
        var first = new UnlockedQuests();
        Spawn(new FeatureStatusController(services, first));

        // This one says false, so the true below can come only from the first.
        Spawn(new FeatureStatusController(services, new UnlockedQuests(unlocked: false)));

        Assert.Same(first, registry.GetFeatureStatusProvider("Quests"));
        Assert.True(registry.IsFeatureUnlocked("Quests"));
        ExpectError("has a status provider already");
    }

    private sealed class UnlockedQuests(bool unlocked = true) : IFeatureStatusProvider
    {
        public string FeatureName => FeatureStatusConstants.QuestsFeatureName;

        public bool IsFeatureUnlocked() => unlocked;
    }
}
