/*
 * Connects login rewards to the game's systems and to the queue of views. It creates the
 * LoginRewardsHandler, which holds the rules, and lets the queue show the view only while a reward
 * is available.
 */
using Vestrel.Folivar.MainMenu;

namespace Vestrel.Folivar.LoginRewards;

public sealed class LoginRewardsController(
    VyrnBehaviourContainer gameSystems,
    VyrnBehaviourContainer resourcesContainer,
    ProfilesDataAccessor profilesDataAccessor,
    PlayerStateAccessor playerStateAccessor,
    LoginRewardsStateAccessor stateAccessor,
    IEventScheduler eventScheduler) : RegistrableVyrnBehaviour(gameSystems), IViewQueueItemHandler<LoginRewardsView>
{
    /// <summary>
    /// Null until OnWake has run, so the availability checks must not be called before that.
    /// </summary>
    public ILoginRewardsHandler LoginRewardsHandler { get; private set; } = null!;

    public bool IsLoginRewardAvailable() => LoginRewardsHandler.IsLoginRewardAvailable();

    public bool CanShowView() => IsLoginRewardAvailable();

    public void OnViewCreated(LoginRewardsView view) => view.Init();

    protected override void OnWake()
    {
        // The handler starts its work on GameLoadedEvent, so it has to be created before that
        // event is raised.
        LoginRewardsHandler = new LoginRewardsHandler(
            profilesDataAccessor.ProfilesContainer,
            stateAccessor.LoginRewardsState,
            playerStateAccessor.PlayerState.SessionState,
            resourcesContainer.Require<ResourceController>(),
            eventScheduler);
        base.OnWake();
    }
}

internal sealed class LoginRewardsTask() : InstantiationTask("Login Rewards Task", weight: 0, nameof(LoginRewardsController));
