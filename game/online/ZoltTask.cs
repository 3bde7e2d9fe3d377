using Vestrel.Folivar.SocialLogin;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Online;

/// <summary>
/// Starts the server client, and waits for the login or for the configured time, from which the start-up's later waits for the server
/// count too. Offline the client is not even built.
/// </summary>
internal sealed class ZoltTask(GameConfig config) : LoadingTask(nameof(ZoltTask), weight: 1)
{
    public const string Address = "ZOLTController";

    public override void StartTask(ProgressChanged onProgressChanged)
    {
        InstantiateKept(nameof(GameSocialLoginController));
        if (config.IsOnline)
        {
            StartZolt(InstantiateKept(Address));
        }
        else
        {
            SetTaskDone();
        }
    }

    private void StartZolt(SceneObject client)
    {
        var starter = client.Require<ZoltWithAuthStarter>();
        starter.Subscribe<UserLoggedSuccessfully>(_ => SetTaskDone());
        starter.StartZolt();
        var wait = client.Require<StartupServerWait>();
        wait.Begin(config.WaitForZoltToStartInSeconds);
        wait.Limit("login", "the game starts without the server", () => IsDone, SetTaskDone);

        client.Require<ConnectionStatusPopupResponder>().ScheduleReconnectPopup();
        client.Require<UpdateVersionPopupResponder>().SubscribeForVersionUpdate();
    }

    private void SetTaskDone() => IsDone = true;
}
