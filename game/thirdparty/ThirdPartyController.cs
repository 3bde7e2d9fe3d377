using Vestrel.Folivar.Notifications;
using Vestrel.ThirdParty;

namespace Vestrel.Folivar.OutsideServices;

/// <summary>Starts the wrappers of the outside services, in their order.</summary>
public sealed class ThirdPartyController(
    VyrnBehaviourContainer gameSystems,
    AppsFlyerController attribution,
    FirebaseMessagingController push,
    GameFirebaseMessagingController gameMessaging) : RegistrableVyrnBehaviour(gameSystems)
{
    public IGameFirebaseMessagingTopicsSubscriber GameFirebaseMessagingTopicsSubscriber => gameMessaging;

    public IEpisodeNotifier EpisodeNotifier => gameMessaging;

    protected override void OnStart() => InitializeControllers();

    private void InitializeControllers()
    {
        attribution.Init();
        push.Init(gameMessaging.GameNotificationSettings, [gameMessaging], gameMessaging);
    }
}
