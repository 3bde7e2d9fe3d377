/*
 * Writes the app version and build number once at start, marking debug builds with "-d".
 */
namespace Vestrel.Folivar.LoadingScreen;

public sealed class GameVersionView(Label gameVersionText) : EventScheduler
{
    protected override void OnStart() =>
        gameVersionText.Text = $"v{Device.AppVersion} ({BuildConstants.BuildNumber}{(BuildInfo.IsDebug() ? "-d" : "")})";
}
