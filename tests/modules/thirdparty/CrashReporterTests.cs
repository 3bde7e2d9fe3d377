/*
 * Drives a crash reporter whose delegates are a shipped one, over a local service and core, and
 * recorders that keep the last value they were given. The tests spawn the reporter, step once,
 * initialize the core and step ten more times before they send anything, so the delegates have met
 * the core's outcome by then. What arrived is then read from the recorders and from the local
 * service.
 */
using Vestrel.Services;
using Vestrel.ThirdParty;

namespace Vestrel.Modules.Tests;

public sealed class CrashReporterTests : EngineTest
{
    private readonly LocalCrashService _service = new();

    [Theory]
    [InlineData("", "First Beside", false)]
    [InlineData("Nobody", "First Beside", false)]
    [InlineData("Firebase", "Beside", true)]
    public void Only_one_exclusive_delegate_is_active_and_the_preferred_one_goes_first(string preferred, string told, bool isShippedOneActive)
    {
        // Set before the reporter is spawned, so the preference is in place when it picks its
        // exclusive delegate.
        Preferences.SetString(CrashReporter.PreferredDelegateKey, preferred);
        Recorder[] others = [new("First", exclusive: true), new("Beside", exclusive: false)];
        var core = new FirebaseController(new LocalServiceCore());
        var reporter = Spawn(new CrashReporter().On("Crashes").Having(others[0], new FirebaseCrashReportingDelegate(null, core, _service), others[1]));
        Step();
        core.Initialize();
        Step(10);
        reporter.Warning("low ink");

        // Names join in array order: "First Beside" means both recorders were told, "Beside" alone
        // that First lost its place to the preferred delegate.
        Assert.Equal(told, string.Join(' ', others.Where(other => other.Last == "low ink").Select(other => other.Name)));
        // One flag stands for both halves: an inactive shipped delegate neither collects nor holds
        // the line.
        Assert.Equal((isShippedOneActive, isShippedOneActive), (_service.IsCollecting, _service.Lines is ["Warning: low ink"]));
    }

    [Fact]
    public void Nothing_reaches_a_service_whose_core_cannot_start()
    {
        var core = new FirebaseController(new LocalServiceCore(DependencyCheck.Outdated));
        var reporter = Spawn(new CrashReporter().On("Crashes").Having(new FirebaseCrashReportingDelegate(null, core, _service)));
        Step();
        core.Initialize();
        Step(10);
        reporter.SetUserId("wren");

        Assert.Equal((false, null), (_service.IsCollecting, _service.UserId));
        ExpectError("dependencies: Outdated");
    }

    private sealed class Recorder(string name, bool exclusive) : Component, ICrashReportingDelegate
    {
        public string Name => name;

        public bool RequiresExclusiveCrashDetection => exclusive;

        public string? Last { get; private set; }

        /// <summary>
        /// Clears the record, so a value that came before initialization does not count.
        /// </summary>
        public void Initialize() => Last = null;

        public void SetEnabled(bool enabled) => Enabled = enabled;

        public void SetSessionParameter(string key, string value) => Last = value;

        public void SetUserId(string userId) => Last = userId;

        public void Log(string message) => Last = message;

        public void Warning(string message) => Last = message;

        public void Error(string message) => Last = message;

        public void StartTrace(string traceName) => Last = traceName;

        public void EndTrace(string traceName) => Last = traceName;
    }
}
