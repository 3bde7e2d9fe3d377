namespace Vestrel.Bench;

/// <summary>One measuring process, and the "name value" lines by which it reports.</summary>
internal static class Trial
{
    public const string EmptyWindow = "empty-window";
    public const string OnePicture = "one-picture";
    public const string Launch = "launch";

    /// <summary>The option that plays the trials as fast as they go, as a check that they still run.</summary>
    public const string Untimed = "--untimed";

    /// <summary>The reading that the caller takes itself: the time from starting the process until it says that it is ready.</summary>
    public const string ReadyMs = "ready_ms";

    /// <summary>The readings of a share of a core taken on a still screen begin so, and end with the screen's name.</summary>
    public const string IdlePrefix = "idle_cpu_percent_";

    public const double Mebibyte = 1 << 20;

    public static readonly Vector2 WindowSize = new(590, 1128);

    /// <summary>Whether the trials that this process starts are played untimed.</summary>
    public static bool IsUntimed { get; set; }

    // Started by the program of its own name, the benchmark is the program; started by dotnet, it is an argument.
    private static string[] OwnAssembly =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? [typeof(Trial).Assembly.Location] : [];

    public static void Report(string name, double value) => Terminal.Out.WriteLine(Line(name, value));

    public static void ReportReady() => Report(ReadyMs, 0);

    public static void ReportPeakMemory() => Report("peak_mib", Process.GetCurrentProcess().PeakWorkingSet64 / Mebibyte);

    public static string Line(string name, double value) => string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}");

    public static double Median(this IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <exception cref="StepFailedException">The trial failed; it has said why.</exception>
    public static Dictionary<string, double> Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [.. OwnAssembly, .. arguments, .. IsUntimed ? [Untimed] : (string[])[]])
        {
            RedirectStandardOutput = true,
        };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        Dictionary<string, double> readings = [];
        while (process.StandardOutput.ReadLine()?.Split(' ') is [var name, var value])
        {
            readings[name] = name == ReadyMs ? clock.Elapsed.TotalMilliseconds : double.Parse(value, CultureInfo.InvariantCulture);
        }

        process.WaitForExit();
        Terminal.Error.WriteLine($"# {arguments[0]}: {string.Join(", ", readings.Select(reading => Line(reading.Key, reading.Value)))}");
        return process.ExitCode == 0 ? readings : throw new StepFailedException($"The trial \"{arguments[0]}\" failed.");
    }
}
