/*
 * Maps install, account, session, loading and settings events to analytics events. Apart from the
 * end of the previous session, they go through Report and take the defaults of the present moment.
 * That one fills its data itself, since it is sent after the session it describes.
 */
using Vestrel.Folivar.Session;
using Vestrel.Folivar.SocialLogin;
using Keys = Vestrel.Folivar.Analytics.AnalyticsKeys;

namespace Vestrel.Folivar.Analytics;

/// <summary>Reports the life of the install, the account and the session, and changes of the settings.</summary>
internal sealed class SessionAnalyticsReporter(AnalyticsController controller) : EventReporter(controller)
{
    protected override void OnStart()
    {
        Subscribe<DeleteAccountRequestedEvent>(_ => Report(Keys.DeleteAccountRequested));
        Subscribe<GameInstalledEvent>(_ => Report(Keys.Install));
        Subscribe<NewDayStartedEvent>(_ => Report(Keys.NewDayStarted));
        // The event is generic, so each value type needs its own subscription; a setting of a
        // third type would not be reported without one.
        Subscribe<PlayerSettingUpdatedEvent<bool>>(updated => ReportSetting(updated.SettingType, updated.SettingValue ? "On" : "Off"));
        Subscribe<PlayerSettingUpdatedEvent<string>>(updated => ReportSetting(updated.SettingType, updated.SettingValue));
        Subscribe<SessionStartedEvent>(started =>
            Report(Keys.GameStart, (Keys.Time, started.LoadingTime), (Keys.NotificationsEnabled, started.NotificationsEnabled)));
        Subscribe<PreviousSessionEndedEvent>(OnPreviousSessionEnded);
        Subscribe<LoadingFailedEvent>(OnLoadingFailed);
        Subscribe<UserRegisteredEvent>(_ => Report(Keys.UserRegistration));
        // A social login is sent as an answered view; the fixed type tells it from the others.
        Subscribe<UserSocialLogInEvent>(login => Report(
            Keys.ViewAnswered,
            (Keys.Answer, login.Answer),
            (Keys.Category, login.ProviderName),
            (Keys.Id, login.UserId),
            (Keys.Type, "SocialLogIn")));
    }

    private void ReportSetting(PlayerSettingsType setting, string answer) =>
        Report(Keys.SettingsChanged, (Keys.Name, setting.ToString()), (Keys.Answer, answer));

    // Dated and numbered as the session that it ends, not as the one in which it is sent.
    private void OnPreviousSessionEnded(PreviousSessionEndedEvent ended)
    {
        var data = Data();
        // The defaults come first so that the next line can replace the current session number.
        // The event number and the balances stay those of the present.
        Controller.FillDefaultData(data, ended.EndGameTimestamp);
        data.UpdateOrAdd(Keys.SessionNumber, ended.PreviousSessionNumber);
        data.UpdateOrAdd(Keys.Time, ended.PreviousSessionDuration);
        // Filling the defaults again would use up a second event number.
        Controller.ReportEvent(Keys.GameEnd, data, ended.EndGameTimestamp, fillDefaultData: false);
    }

    private void OnLoadingFailed(LoadingFailedEvent failed)
    {
        // Sends one event for each failed item, and none for an empty list.
        foreach (var item in failed.FailedItems)
        {
            Report(Keys.LoadingFailed, (Keys.Time, item.TimePassed), (Keys.Number, item.Progress));
        }
    }
}
