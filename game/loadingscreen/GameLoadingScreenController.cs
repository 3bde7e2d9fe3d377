using Vestrel.ZOLT;

namespace Vestrel.Folivar.LoadingScreen;

/// <summary>Slides the bar into its container as loading goes on, and shows the player's name on the server once it is known.</summary>
internal sealed class GameLoadingScreenController(
    SceneObject progressContainer,
    Graphic progressBar,
    Label progressText,
    Label vyrnId,
    ZoltUserAccessor zoltUserAccessor) : EventScheduler
{
    public void SetNewProgress(float progress)
    {
        var (bar, width) = (progressBar.SceneObject, progressContainer.Width);
        bar.SizeDelta = bar.SizeDelta.SetX(width);
        bar.AnchoredPosition = bar.AnchoredPosition.SetX(Maths.Lerp(-width, 0, progress));
        progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0:0}%", progress * 100);
    }

    protected override void OnStart()
    {
        Subscribe<UserLoggedSuccessfully>(SetVyrnId);
        Subscribe<NewUserLoggedIn>(SetVyrnId);
    }

    private void SetVyrnId(EventData login)
    {
        if (zoltUserAccessor.ZoltUser?.ZoltUsername is { Length: > 0 } name)
        {
            vyrnId.Text = "Vyrn ID: " + name;
            ThirdParty.CrashReporter.Instance?.SetUserId(name);
        }
    }
}
