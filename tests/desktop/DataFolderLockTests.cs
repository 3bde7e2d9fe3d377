/*
 * Checks that one data folder serves one running copy of the game at a time. Two tests take
 * DataFolderLock inside the test process; the third runs the built game as separate processes.
 * Start launches a process and notes it in _games, AwaitFile polls the data folder until a log
 * shows that the game has begun, and Dispose kills what still runs before the temporary folder
 * goes.
 */
using System.Diagnostics;

namespace Vestrel.Desktop.Tests;

public sealed class DataFolderLockTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const string StartedLog = "game.log";
    private const string EarlierLog = "game.previous.log";

    private readonly TempFolder _folder = new();
    private readonly List<Process> _games = [];

    /// <summary>
    /// Lies inside the temporary folder, so the first test also shows that holding a folder leaves
    /// its subfolder free.
    /// </summary>
    private string DataFolder => _folder.PathOf("data");

    [Fact]
    public void A_held_folder_is_refused_until_its_holder_lets_go_while_other_folders_stay_free()
    {
        var first = DataFolderLock.TryTake(_folder.Path);
        using var elsewhere = DataFolderLock.TryTake(Directory.CreateDirectory(DataFolder).FullName);

        Assert.Null(DataFolderLock.TryTake(_folder.Path));
        Assert.NotNull(elsewhere);

        first!.Dispose();
        using var again = DataFolderLock.TryTake(_folder.Path);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_an_error_and_not_a_running_copy()
    {
        // A file stands where a folder is expected, so taking the lock must throw. A null here
        // would be read as another copy holding the folder.
        var notAFolder = _folder.Write("saves", "");

        var problem = Assert.Throws<DesktopException>(() => DataFolderLock.TryTake(notAFolder));
        Assert.StartsWith($"Cannot keep data in \"{notAFolder}\"", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_start_on_the_same_saves_leaves_at_once_and_a_killed_copy_blocks_nothing()
    {
        var first = Start();
        // The first copy must hold the folder before the second starts, or the second could win
        // it.
        AwaitFile(first, StartedLog);

        var second = Start(aside: true);
        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(60)), "The second copy did not leave.");
        Assert.Equal(1, second.ExitCode);
        Assert.Contains($"already running with its data in \"{DataFolder}\"", second.StandardError.ReadToEnd(), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(DataFolder, EarlierLog)), "The second copy began a game on the first one's saves.");
        Assert.False(first.HasExited, "The first copy did not go on.");

        // Killed outright, the first copy cannot tidy up after itself, so the third start meets
        // whatever it left behind.
        first.Kill();
        first.WaitForExit();
        var third = Start();
        // The first run's game.log is already there and would end the wait at once; the earlier
        // log appears only when another game begins.
        AwaitFile(third, EarlierLog);
    }

    public void Dispose()
    {
        foreach (var game in _games.Where(game => !game.HasExited))
        {
            game.Kill();
            game.WaitForExit();
        }

        _folder.Dispose();
    }

    /// <summary>The built game, in a window of the virtual display; one started aside has no display, and its errors are kept.</summary>
    private Process Start(bool aside = false)
    {
        // The build configuration is the last part of the test's own output path, such as Debug.
        // The trailing separator goes first, or GetFileName would return an empty string.
        var configuration = Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var game = Path.Combine(EngineTest.RepositoryFolder, "artifacts", "bin", "Vestrel.App", configuration, "Tessavel");
        Assert.True(File.Exists(game), $"There is no game at {game}: build the solution first.");

        var start = new ProcessStartInfo(game, ["--data", DataFolder, "--content", EngineTest.GameContentFolder, "--no-gl"])
        {
            RedirectStandardError = aside,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy", ["DISPLAY"] = aside ? null : display.Name },
        };
        var process = Process.Start(start)!;
        _games.Add(process);
        return process;
    }

    /// <summary>The game writes its log once it holds the folder and has begun.</summary>
    private void AwaitFile(Process game, string name)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(DataFolder, name)))
        {
            // A game that has exited will write nothing more, so its exit code is reported now
            // instead of a timeout after 90 seconds.
            if (game.HasExited)
            {
                Assert.Fail($"The game left early, with {game.ExitCode}.");
            }

            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(90), $"The game wrote no {name}.");
            Thread.Sleep(100);
        }
    }
}
