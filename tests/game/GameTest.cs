using Vestrel.Folivar.Animations;
using Vestrel.Folivar.Core;
using Vestrel.Folivar.Privacy;
using Vestrel.Folivar.SceneLoading;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests;

/// <summary>
/// The real game on the real content and a fresh data folder, started up to <see cref="GameLoadedEvent"/>. The first scene opens over
/// the frames that follow.
/// </summary>
public abstract class GameTest : EngineTest
{
    /// <param name="launch">False leaves the first <see cref="Launch"/> to the test.</param>
    protected GameTest(bool launch = true)
        : base(GameContentFolder)
    {
        if (launch)
        {
            Launch();
        }
    }

    /// <summary>Of the present launch; every launch has its own.</summary>
    protected SharedAssets Shared { get; private set; } = null!;

    protected Player Player { get; } = new();

    /// <summary>False leaves the privacy popup of a first launch to the test.</summary>
    protected bool AcceptsTerms { get; set; } = true;

    /// <summary>Every event of the present launch, in the order of delivery.</summary>
    protected List<EventData> Events { get; } = [];

    /// <summary>Opens the loading screen and steps no frame.</summary>
    protected void BeginLaunch()
    {
        Assert.True(Catalogue.Has<Sprite>("icon_logo"), "The content has not been baked: run tools/bake/run.");
        Events.Clear();
        EventQueue.Subscribe<EventData>(Events.Add);
        EventQueue.Subscribe<ViewShownEvent>(AcceptTerms);
        Shared = new SharedAssets(GameSettings.Load());
        TessavelGame.Start(Shared);
    }

    /// <summary>Leaves a screenshot with those of the playthroughs, for a screen that none of them reaches.</summary>
    protected void KeepScreenshot(string name)
    {
        Player.Run(1);
        Player.Shot(Path.Combine(RepositoryFolder, "artifacts", "autoplay", $"{name}.png"));
    }

    /// <param name="limitSeconds">How long the start-up may take, in game seconds.</param>
    protected void Launch(double limitSeconds = 30)
    {
        BeginLaunch();
        RunUntil(() => Events.Exists(raised => raised is GameLoadedEvent or LoadingStoppedEvent), limitSeconds);
        Assert.Null(Events.OfType<LoadingStoppedEvent>().FirstOrDefault()?.Reason);
    }

    /// <summary>Ends the game as the close button does, or with no chance to save, and boots the engine again.</summary>
    protected void Close(TimeSpan timeAway = default, bool kill = false, bool debug = false)
    {
        if (!kill)
        {
            Runtime.Shutdown();
        }

        var back = DeviceClock.UtcNow + timeAway;
        Reboot(debug);
        DeviceClock.Pin(back);
    }

    protected void Restart(TimeSpan timeAway = default, bool kill = false, bool debug = false)
    {
        Close(timeAway, kill, debug);
        Launch();
    }

    protected static void AssertNone(IEnumerable<string> problems)
    {
        var report = string.Join('\n', problems);
        Assert.True(report.Length == 0, report);
    }

    /// <summary>A service that start-up has made, from whichever container holds it.</summary>
    protected static T Service<T>() where T : class =>
        Scenes.Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>Runs until the game has a scene loader and no transition covers the screen.</summary>
    protected static void AwaitScene() =>
        RunUntil(() => Scenes.Find<SceneLoader>()?.SceneObject.Get<TransitionAnimationCoordinator>() is { IsTransitioning: false });

    protected static void OpenScene(string sceneName)
    {
        AwaitScene();
        Service<SceneLoader>().OpenScene(sceneName, TransitionAnimation.None);
        AwaitScene();
    }

    private void AcceptTerms(ViewShownEvent shown)
    {
        if (AcceptsTerms && shown.Sender is PrivacyPopupView popup)
        {
            popup.ConfirmButtonClicked();
        }
    }
}
