namespace Vestrel.Bench;

/// <summary>Runs the trials one after another and works the figures out from their readings.</summary>
internal static class Benchmark
{
    private const int Launches = 5;

    public static int Run()
    {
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
        var starts = Enumerable.Range(0, Launches).Select(_ => (Empty: Trial.Run(Trial.EmptyWindow), Game: Trial.Run(Trial.Launch, data))).ToList();
        var picture = Trial.Run(Trial.OnePicture);
        var menus = Trial.Run("menus", data);
        var reading = Trial.Run("reading", data);
        var longRun = Trial.Run("long-run", data);
        var large = Trial.Run("large-data", data);

        double[] medians = [reading["reading_median_ms"], menus["home_median_ms"], menus["closet_median_ms"]];
        var late = reading["reading_late"] + menus["home_late"] + menus["closet_late"];
        var frames = reading["reading_frames"] + menus["home_frames"] + menus["closet_frames"];
        Trial.Report("launch_ratio", starts.Select(start => start.Game[Trial.ReadyMs] / start.Empty[Trial.ReadyMs]).Median());
        Trial.Report("memory_ratio", reading["peak_mib"] / starts.Select(start => start.Empty["peak_mib"]).Median());
        Trial.Report("idle_cpu_percent", menus["idle_cpu_percent"]);
        Trial.Report("frame_ratio", medians.Max() / picture["picture_median_ms"]);
        Trial.Report("late_frames_percent", 100 * late / frames);
        Trial.Report("resume_ms", large["resume_20000_ms"]);
        Trial.Report("resume_growth", large["resume_20000_ms"] / large["resume_2000_ms"]);
        Trial.Report("save_main_thread_ms", large["save_ms"]);
        Trial.Report("memory_growth_percent", 100 * (longRun["episode_20_mib"] / longRun["episode_2_mib"] - 1));
    }
}
