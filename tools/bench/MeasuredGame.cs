/*
 * Runs the game in a real window inside one benchmark process and takes readings from it. Launch
 * only waits for a usable home screen, while Play lets a script drive the game through Frame and
 * the extra steps that ReadStep supplies. Frame either keeps the window's pace and adds to the
 * current recording, or hands over to Hurry, which records nothing. The record and stop steps
 * begin and end that recording.
 */
using Vestrel.Folivar;
using Vestrel.Folivar.Core;
using Vestrel.Folivar.Launch;
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Bench;

/// <summary>The real game in its real window, played by a script that has steps for taking measurements.</summary>
internal sealed class MeasuredGame : IGameHost, IDisposable
{
    private const double HurriedFrameSeconds = 0.05;
    /// <summary>
    /// At 0.05 seconds a frame, 40 frames put 2 seconds of play between two pictures.
    /// </summary>
    private const int HurriedFramesAPicture = 40;

    private readonly DesktopHost _host;
    private readonly SharedAssets _shared;
    private readonly bool _untimed;
    private FrameLog? _recording;
    /// <summary>
    /// Set from the start in an untimed run, or later by the hurry step; nothing sets it back.
    /// </summary>
    private bool _hurries;

    private MeasuredGame(string dataFolder, bool untimed = false)
    {
        _untimed = untimed;
        _hurries = untimed;
        var options = new RuntimeOptions(Directory.CreateDirectory(dataFolder).FullName, Path.GetFullPath("content")) { ProfilesStartup = true };
        _host = new DesktopHost(options, windowSize: Trial.WindowSize);
        LogFile.Open();
        _shared = new SharedAssets(GameSettings.Load());
        TessavelGame.Start(_shared);
    }

    private static bool IsHomeUsable =>
        Scenes.Current == SceneLoader.MainMenuScene && Scenes.Find<SceneLoader>() is { IsTransitioning: false } && EventSystem.Current is not null;

    public static bool Launch(string dataFolder)
    {
        using var game = new MeasuredGame(dataFolder);
        var arrived = new Player(game.Frame).RunUntil(() => IsHomeUsable);
        // The parent process takes the time when it reads this line, so it goes out before the
        // shutdown, which would otherwise count. It is sent even if the home screen was not
        // reached; only the returned value tells that.
        Trial.ReportReady();
        game.Close();
        return arrived;
    }

    /// <param name="untimed">Plays the script as fast as it goes, as a check that it still runs, with figures that mean nothing.</param>
    public static bool Play(string script, string dataFolder, bool untimed)
    {
        using var game = new MeasuredGame(dataFolder, untimed);
        var watch = new LogWatch();
        Log.Written += watch.Report;
        return new ScriptRunner(game, watch, Terminal.Error) { ShotFolder = "artifacts/bench" }.Play($"tools/bench/scripts/{script}.play");
    }

    public void Frame()
    {
        if (_hurries)
        {
            Hurry();
            return;
        }

        var seconds = _host.WaitForNextFrame();
        // Taken after the wait, so that a frame's time holds its work and not the pause before it.
        var start = Stopwatch.GetTimestamp();
        var before = LateFrame.Count(_host);
        var wasDrawn = _host.RunFrame(seconds);
        var took = Stopwatch.GetElapsedTime(start);
        if (_recording?.Add(took, ThreadClock.Now() - before.MainThread, wasDrawn) is { IsLate: true } recording)
        {
            Terminal.Error.WriteLine(LateFrame.Describe(recording.Name, took, _host, before, LateFrame.Count(_host)));
        }
    }

    public void Close() => Runtime.Shutdown();

    public void Restart(bool letItSave) => throw new StepFailedException("a trial is one run of the game");

    /// <summary>
    /// A step's words are read at once, but its work waits until the returned action runs. An
    /// unknown verb gives null.
    /// </summary>
    public Action? ReadStep(string verb, Step step, Player player) => verb switch
    {
        "record" => Record(step.ReadWord()),
        "stop" => StopRecording,
        "idle" => Idle(player, step.ReadWord(), step.ReadNumber()),
        "memory" => Trial.ReportPeakMemory,
        "hurry" => () => _hurries = true,
        "episodes" => new LongRun(_shared, player, _untimed).ReadEpisodes,
        "save" => new LongRun(_shared, player, _untimed).TimeSave,
        "resumes" => new LongRun(_shared, player, _untimed).TimeResumes,
        _ => null,
    };

    public void Dispose() => _host.Dispose();

    /// <summary>The share of a core that the process takes while the player rests on a screen.</summary>
    private static Action Idle(Player player, string screen, float seconds) => () =>
    {
        // Processor time of the whole process over clock time: 0.5 seconds used in 10 gives 5, and
        // several busy threads can pass 100.
        var (start, used) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
        player.Run(seconds);
        Trial.Report($"{Trial.IdlePrefix}{screen}", 100 * (Environment.CpuUsage.TotalTime - used) / Stopwatch.GetElapsedTime(start));
    };

    /// <summary>
    /// The programs are counted when the step runs, not when it is read, so that programs built
    /// earlier are in the starting count.
    /// </summary>
    private Action Record(string name) => () => _recording = new FrameLog(name, _host.ProgramsBuilt.Count);

    private void StopRecording()
    {
        _recording?.Report(_host.ProgramsBuilt.Count);
        _recording = null;
    }

    /// <summary>Hours of play in minutes: no sleeping, long steps, and a picture only now and then.</summary>
    private void Hurry()
    {
        // Hurried frames do not sleep, so without this wait they could run ahead of the background
        // work.
        Workers.WaitUntilIdle(TimeSpan.FromSeconds(Player.Patience));
        if (FrameTime.Frame % HurriedFramesAPicture == 0)
        {
            _host.RunFrame(HurriedFrameSeconds);
        }
        else
        {
            Runtime.Step(HurriedFrameSeconds);
        }
    }
}
