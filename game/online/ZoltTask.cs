using Vestrel.Folivar.SocialLogin;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Online;

/// <summary>Starts the server client, and waits for the login or for the configured time. Offline the client is not even built.</summary>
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
        if (config.WaitForZoltToStartInSeconds > 0)
        {
            starter.ScheduleIn(SetTaskDone, config.WaitForZoltToStartInSeconds);
        }

        client.Require<ConnectionStatusPopupResponder>().ScheduleReconnectPopup();
        client.Require<UpdateVersionPopupResponder>().SubscribeForVersionUpdate();
    }

    private void SetTaskDone() => IsDone = true;
}
