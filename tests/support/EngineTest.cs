[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vestrel.Testing;

/// <summary>
/// A freshly booted engine with a stepped clock and a data folder of its own. An error in the log fails the test unless the test
/// takes it with <see cref="ExpectError"/>. Tests are synchronous: they step frames until what they wait for has happened.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected const double FrameSeconds = 1 / 60.0;

    private readonly string _folder = Directory.CreateTempSubdirectory("tessavel-test-").FullName;
    private readonly List<LogEntry> _log = [];
    private readonly string? _contentFolder;

    /// <param name="contentFolder">By default an empty folder that the test may fill.</param>
    protected EngineTest(string? contentFolder = null)
    {
        _contentFolder = contentFolder;
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(ContentFolder);
        Reboot();
    }

    public static string RepositoryFolder { get; } = FindRepository(AppContext.BaseDirectory);

    public static string GameContentFolder => Path.Combine(RepositoryFolder, "content");

    protected string DataFolder => Path.Combine(_folder, "data");

    protected string ContentFolder => _contentFolder ?? Path.Combine(_folder, "content");

    /// <summary>From the next <see cref="Reboot"/> on, the game is online against this server.</summary>
    protected string? ServerAddress { get; set; }

    /// <summary>Counts from the next <see cref="Reboot"/> on.</summary>
    protected Vector2 ScreenSize { get; set; } = Screen.Portrait;

    protected IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (_log)
            {
                return [.. _log];
            }
        }
    }

    public virtual void Dispose()
    {
        Runtime.Reset();
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
        if (Logged.FirstOrDefault(entry => entry.IsFailure) is { Message: not null } failure)
        {
            Assert.Fail($"The log holds an error: {failure.Message}\n{failure.StackTrace}");
        }
    }

    protected static void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Runtime.Step(FrameSeconds);
        }
    }

    protected static void Run(double seconds) => Step((int)Math.Round(seconds / FrameSeconds));

    protected static void RunUntil(Func<bool> condition, double limitSeconds = 30)
    {
        for (var left = limitSeconds; !condition(); left -= FrameSeconds)
        {
            Assert.True(left > 0, $"It did not happen within {limitSeconds} seconds.");
            Step();
        }
    }

    protected static void Await(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    protected static T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    /// <summary>Wakes a component, with the tree it is in or on an object of its own.</summary>
    protected static T Spawn<T>(T component) where T : Component
    {
        Scenes.Add((component.IsAttached ? component : component.On(typeof(T).Name)).SceneObject.Root);
        return component;
    }

    /// <summary>Starts again on the same folders, as after a kill; call <see cref="Runtime.Shutdown"/> first for a clean close.</summary>
    protected void Reboot(bool debug = false)
    {
        Runtime.Boot(new RuntimeOptions(DataFolder, ContentFolder)
        {
            IsStepped = true,
            IsDebug = debug,
            ServerAddress = ServerAddress,
            ScreenSize = ScreenSize,
        });
        DeviceClock.Pin(new DateTime(2027, 1, 15, 12, 0, 0));
        DeviceClock.Zone = TimeZoneInfo.Utc;
        Chance.Seed(1);
        Log.Written += entry =>
        {
            lock (_log)
            {
                _log.Add(entry);
            }
        };
    }

    /// <summary>Fills the test's own content folder with links to the real content, so that it can replace a file.</summary>
    protected void LinkContent()
    {
        foreach (var file in Directory.GetFiles(GameContentFolder, "*", SearchOption.AllDirectories))
        {
            var link = new FileInfo(Path.Combine(ContentFolder, Path.GetRelativePath(GameContentFolder, file)));
            link.Directory!.Create();
            link.CreateAsSymbolicLink(file);
        }
    }

    protected void ExpectError(string text) => Expect(text, entry => entry.IsFailure);

    protected void ExpectWarning(string text) => Expect(text, entry => entry.Kind == LogKind.Warning);

    private static string FindRepository(string folder) =>
        File.Exists(Path.Combine(folder, "Tessavel.slnx")) ? folder : FindRepository(Path.GetDirectoryName(folder)!);

    private void Expect(string text, Func<LogEntry, bool> isOfKind)
    {
        lock (_log)
        {
            var found = _log.RemoveAll(entry => isOfKind(entry) && entry.Message.Contains(text));
            Assert.True(found > 0, $"\"{text}\" is not in the log:\n{string.Join('\n', _log.Select(entry => entry.Message))}");
        }
    }
}
