/*
 * Initialises attribution, support and push messaging on start, and offers the game's messaging
 * controller to others through two narrower interfaces.
 */
using Vestrel.Folivar.Notifications;
using Vestrel.Folivar.Support;
using Vestrel.ThirdParty;

namespace Vestrel.Folivar.OutsideServices;

/// <summary>Starts the wrappers of the outside services, in their order.</summary>
public sealed class ThirdPartyController(
    VyrnBehaviourContainer gameSystems,
    AppsFlyerController attribution,
    HelpshiftController support,
    FirebaseMessagingController push,
    GameFirebaseMessagingController gameMessaging) : RegistrableVyrnBehaviour(gameSystems)
{
    public IGameFirebaseMessagingTopicsSubscriber GameFirebaseMessagingTopicsSubscriber => gameMessaging;

    public IEpisodeNotifier EpisodeNotifier => gameMessaging;

    protected override void OnStart() => InitializeControllers();

    private void InitializeControllers()
    {
        attribution.Init();
        support.Init();
        // Push goes last because support is one of its handlers: by now the desk is installed and
        // logged in, ready for a token.
        push.Init(gameMessaging.GameNotificationSettings, [gameMessaging, support], gameMessaging);
    }
}
