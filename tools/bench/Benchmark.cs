/*
 * Runs the trials in a fixed order on one temporary data folder, then reports ratios and
 * percentages worked out from their readings. Run owns the folder and turns a failed step into
 * exit code 1; Measure holds the order and the arithmetic. Readings are looked up by the names
 * under which the trials report them, so both sides must change together.
 */
namespace Vestrel.Bench;

/// <summary>Runs the trials one after another and works the figures out from their readings.</summary>
internal static class Benchmark
{
    private const int Launches = 5;

    /// <param name="untimed">Plays every trial once, as fast as it goes: a check that the scripts still run.</param>
    public static int Run(bool untimed)
    {
        // Must be set before Measure, which branches on it.
        Trial.IsUntimed = untimed;
        var data = Directory.CreateTempSubdirectory("tessavel-bench-");
        try
        {
            Measure(data.FullName);
            return 0;
        }
        catch (StepFailedException failure)
        {
            Terminal.Error.WriteLine(failure.Message);
            return 1;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static void Measure(string data)
    {
        Trial.Run("first-visit", data);
        // Empty window and game take turns, so a slow spell of the machine tends to hit both. The
        // list matters: starts is read twice below, and a lazy query would launch everything
        // again.
        var starts = Trial.IsUntimed
            ? []
            : Enumerable.Range(0, Launches).Select(_ => (Empty: Trial.Run(Trial.EmptyWindow), Game: Trial.Run(Trial.Launch, data))).ToList();
        var picture = Trial.IsUntimed ? [] : Trial.Run(Trial.OnePicture);

        // The screens of the first episode are rested on in a copy, so that the trials after it find the episode where it was.
        var resting = RunOnCopy("resting", data);
        var menus = Trial.Run("menus", data);
        var reading = Trial.Run("reading", data);
        var longRun = Trial.Run("long-run", data);
        var album = Trial.Run("album", data);
        var large = Trial.Run("large-data", data);
        // An untimed run has no starts or picture to divide by.
        if (Trial.IsUntimed)
        {
            return;
        }

        // The slowest of the three medians counts: 4, 6 and 5 ms against a picture of 3 ms give a
        // ratio of 2.
        double[] medians = [reading["reading_median_ms"], menus["home_median_ms"], menus["closet_median_ms"]];
        // Late frames and frames are summed before dividing, so a longer stretch weighs more.
        var late = reading["reading_late"] + menus["home_late"] + menus["closet_late"];
        var frames = reading["reading_frames"] + menus["home_frames"] + menus["closet_frames"];
        var idles = resting.Concat(menus).Concat(album).Where(reading => reading.Key.StartsWith(Trial.IdlePrefix, StringComparison.Ordinal)).ToList();
        Trial.Report("launch_ratio", starts.Select(start => start.Game[Trial.ReadyMs] / start.Empty[Trial.ReadyMs]).Median());
        Trial.Report("memory_ratio", reading["peak_mib"] / starts.Select(start => start.Empty["peak_mib"]).Median());
        Trial.Report("idle_cpu_percent", idles.Max(idle => idle.Value));
        foreach (var (screen, percent) in idles)
        {
            Trial.Report(screen, percent);
        }

        Trial.Report("frame_ratio", medians.Max() / picture["picture_median_ms"]);
        Trial.Report("late_frames_percent", 100 * late / frames);
        Trial.Report("resume_ms", large["resume_20000_ms"]);
        // The second episode is ten times as long: near 10 means the time grows with length, near
        // 1 that length hardly matters.
        Trial.Report("resume_growth", large["resume_20000_ms"] / large["resume_2000_ms"]);
        Trial.Report("save_main_thread_ms", large["save_ms"]);
        // Growth from the second episode to the twentieth: 300 MiB rising to 330 gives 10.
        Trial.Report("memory_growth_percent", 100 * (longRun["episode_20_mib"] / longRun["episode_2_mib"] - 1));
    }

    /// <summary>
    /// Lets a script change its data without touching the shared folder; the copy is deleted even
    /// when the trial fails.
    /// </summary>
    private static Dictionary<string, double> RunOnCopy(string script, string data)
    {
        var copy = Directory.CreateTempSubdirectory("tessavel-bench-");
        try
        {
            foreach (var file in Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories))
            {
                // Keeps the path below the data folder, so that subfolders are rebuilt in the
                // copy.
                var target = Path.Combine(copy.FullName, Path.GetRelativePath(data, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            return Trial.Run(script, copy.FullName);
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }
}
