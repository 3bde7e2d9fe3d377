/*
 * Starts the game from different states of the data folder and follows it through loading, saving
 * and closing. BeginLaunch leaves the loading under way, so a test can watch it or step in; Launch
 * and AwaitScene go on to a running game. What one run leaves in the save file is the input of the
 * next, so the order of Close, file changes and relaunch is the substance of most tests here.
 */
using Vestrel.Folivar.Core;
using Vestrel.Folivar.Launch;
using Vestrel.Folivar.PlayerData;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Tests;

/// <summary>
/// The base class is told not to launch, so each test can prepare files, switches or the log first.
/// </summary>
public sealed class StartupTests() : GameTest(launch: false)
{
    private string SavePath => Path.Combine(DataFolder, "Save", "game.sav");

    /// <summary>
    /// Read through Shared at each use, so after a restart it gives the newly loaded state.
    /// </summary>
    private PlayerState State => Shared.PlayerState.PlayerState;

    [Fact]
    public void The_start_up_list_is_whole()
    {
        BeginLaunch();
        RunUntil(() => Scenes.Find<LoadingTaskProvider>() is not null);
        var tasks = Service<LoadingTaskProvider>().Tasks.ToList();

        // A task added to or taken from the list must be reflected in both numbers: one more of
        // weight 1 would give 30 and 52.5.
        Assert.Equal(29, tasks.Count);
        Assert.Equal(51.5, tasks.Sum(task => task.Weight), precision: 3);
    }

    [Fact]
    public void The_bar_climbs_to_the_end_and_the_log_reaches_the_data_folder()
    {
        LogFile.Open();
        BeginLaunch();
        List<int> percentages = [];
        RunUntil(() =>
        {
            if (LabelNamed("Percent") is { } label)
            {
                percentages.Add(int.Parse(label.Text.TrimEnd('%'), CultureInfo.InvariantCulture));
            }

            return Events.OfType<GameLoadedEvent>().Any();
        });

        Assert.Equal((0, 100), (percentages[0], percentages[^1]));
        // Equal to its own sorted copy means that the percentage never falls; repeated values such
        // as 40, 40 are allowed.
        Assert.Equal(percentages.Order(), percentages);
        Assert.Equal($"v{Device.AppVersion} (2477)", LabelNamed("Version")!.Text);

        Close();
        Assert.Contains("Updated locale to English.", File.ReadAllText(Path.Combine(DataFolder, LogFile.FileName)));
    }

    [Fact]
    public void While_a_task_is_held_back_the_tip_changes_every_three_seconds()
    {
        BeginLaunch();
        HoldLoadingAtTheGameData();
        // The samples fall at 1.4, 2.8, 4.2, 5.6, 7.0 and 8.4 seconds. With a change at 3 and at
        // 6, each of three tips is seen twice. The list is made at once because taking a sample
        // also moves the time.
        var tips = Enumerable.Range(0, 6).Select(_ =>
        {
            Run(1.4);
            return LabelNamed("Tip")!.Text;
        }).ToList();

        Assert.Equal([2, 2, 2], tips.CountBy(tip => tip).Select(shown => shown.Value));
    }

    /// <summary>
    /// An orderly close saves even with no time played. A kill does not, so eleven seconds are run
    /// first to let a timed save happen. Session number 2 shows that the old state was continued.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 11)]
    public void Changes_survive_closing_at_once_and_a_kill_after_the_next_timed_save(bool kill, int secondsPlayed)
    {
        Launch();
        State.PlayerName = "Wren";
        Run(secondsPlayed);

        Restart(kill: kill);

        Assert.Equal(("Wren", 2), (State.PlayerName, State.SessionState.SessionNumber));
    }

    [Fact]
    public void Nothing_is_saved_while_the_game_is_loading()
    {
        Launch();
        State.PlayerName = "Wren";
        Close();
        var saved = File.ReadAllText(SavePath);

        BeginLaunch();
        RunUntil(() => Shared.GameSystems.Get<SaveController>() is not null);
        // The save is asked for outright and then the game is closed, two occasions to write.
        // Either would replace the finished save with a state that is still loading.
        Service<SaveController>().SaveStates().Forget();
        Close();

        Assert.Equal(saved, File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_save_cut_in_half_is_kept_and_the_game_starts()
    {
        Launch();
        Close();
        var whole = File.ReadAllText(SavePath);
        var half = whole[..(whole.Length / 2)];
        File.WriteAllText(SavePath, half);

        Launch();
        Close();

        ExpectError("damaged");
        // The name of the kept copy is left open: some file in the save folder must hold the
        // damaged text unchanged.
        Assert.Contains(half, Directory.GetFiles(Path.GetDirectoryName(SavePath)!).Select(File.ReadAllText));
    }

    [Fact]
    public void A_new_user_starts_without_the_old_save_and_its_pictures()
    {
        Launch();
        State.PlayerName = "Wren";
        Close();
        var figure = Path.Combine(DataFolder, "character7");
        File.WriteAllText(figure, "");

        BeginLaunch();
        // The new user is put in after loading has begun and before the scene is reached, so the
        // loading finds the flag. It must be cleared afterwards, or a later start would count the
        // user as new again.
        var user = Shared.ZoltUser.ZoltUser = new ZoltUser("user", "device") { IsNewUser = true };
        AwaitScene();

        Assert.Equal(("", false, false), (State.PlayerName, File.Exists(figure), user.IsNewUser));
        Assert.True(Service<SaveController>().SavingEnabled);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_a_debug_run_heeds_the_switch_that_stops_saving(bool debug, bool saves)
    {
        DebugSettings.SetSaveEnabled(false);
        Restart(debug: debug);

        Assert.Equal(saves, Service<SaveController>().SavingEnabled);
    }

    /// <summary>
    /// Gives null while no such label is on screen, as can happen early in loading.
    /// </summary>
    private static Label? LabelNamed(string name) => Scenes.FindAll<Label>().FirstOrDefault(label => label.SceneObject.Name == name);

    private static void HoldLoadingAtTheGameData()
    {
        // The built controller is disabled and registered as its own template, so loading receives
        // this idle one and waits on it. Call this before loading has fetched the controller.
        var build = Catalogue.Get<SceneObject>(nameof(ProfilesController));
        build.Require<ProfilesController>().Enabled = false;
        Catalogue.AddTemplate(nameof(ProfilesController), () => build);
    }
}
