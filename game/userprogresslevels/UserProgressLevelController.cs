/*
 * Creates the level rules on waking and exposes them, with the queue handler built on them, to the
 * rest of the game.
 */
using Vestrel.Folivar.FeatureStatus;

namespace Vestrel.Folivar.UserProgressLevels;

public sealed class UserProgressLevelController(
    VyrnBehaviourContainer gameSystems,
    VyrnBehaviourContainer uiContainer,
    ProfilesDataAccessor profilesDataAccessor,
    UserProgressLevelStateAccessor stateAccessor,
    IEventScheduler eventScheduler) : RegistrableVyrnBehaviour(gameSystems)
{
    public UserProgressLevelHandler UserProgressLevelHandler { get; private set; } = null!;

    /// <summary>
    /// Built on first read and kept. Before OnWake the handler it is given would still be null.
    /// </summary>
    public UserProgressLevelFeatureUnlockedViewQueueHandler UserProgressLevelFeatureUnlockedViewQueueHandler =>
        field ??= new(UserProgressLevelHandler);

    protected override void OnWake()
    {
        // This constructor already runs UnlockLevels, so level-up events can go out before
        // base.OnWake.
        UserProgressLevelHandler = new UserProgressLevelHandler(
            profilesDataAccessor.ProfilesContainer,
            stateAccessor.UserProgressLevelState,
            Container!.Require<FeatureStatusManager>().FeatureStatusRegistry,
            eventScheduler,
            uiContainer.Require<UIStateController>());
        base.OnWake();
    }
}

/// <summary>
/// Carries the same name under which LevelTemplates registers the controller's template.
/// </summary>
internal sealed class UserProgressLevelTask()
    : InstantiationTask("Loading User Progress Level", weight: 1, nameof(UserProgressLevelController));
