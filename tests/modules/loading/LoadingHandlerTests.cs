/*
 * Checks that the loading handler runs its tasks one after another, moves the progress by their
 * weights and ends with a single event, either loaded or stopped. Start launches the handler as a
 * detached routine, and the tests then advance time with Step and Run. Progress is read from the
 * shared LoadingData, while the events are gathered in a list. HeldTask ends only on command, so a
 * test can look at the state between two tasks.
 */
using Vestrel.Loading;

namespace Vestrel.Modules.Tests;

public sealed class LoadingHandlerTests : EngineTest
{
    private readonly LoadingData _data = new();
    private readonly List<EventData> _events = [];

    /// <summary>
    /// Subscribing to the base class also brings in the derived events, so Assert.Single proves
    /// that nothing else was raised.
    /// </summary>
    public LoadingHandlerTests() => EventQueue.Subscribe<EventData>(_events.Add);

    [Fact]
    public void Tasks_run_in_turn_and_move_the_bar_by_their_weights()
    {
        HeldTask first = new("First", 1), left = new("Left", 3), right = new("", 0);
        Start(first, new ConcurrentLoadingTasksAggregate(left, right));
        Run(1);
        Assert.Equal((0, "First"), Shown());
        // No callback has arrived, so the second entry has not been started while the first is
        // still running.
        Assert.Null(left.Report);

        first.Finish();
        Step();
        // The weights add up to 4 and the first task is worth 1. The names of the concurrent tasks
        // are joined, and the right one's is empty.
        Assert.Equal((0.25f, "Left / "), Shown());

        left.Report!(3, 0.5f, "Halfway");
        left.Finish();
        Run(1);
        // Half of the remaining 3/4 is added to 0.25. The finished left task does not complete the
        // group, which still waits for the right one.
        Assert.Equal((0.625f, "Halfway"), Shown());
        Assert.Empty(_events);

        right.Finish();
        Run(1);
        Assert.Equal((1, ""), Shown());
        // Two runs of a second each passed before the last task ended; the tolerance covers the
        // single steps.
        Assert.Equal(2, Assert.IsType<GameLoadedEvent>(Assert.Single(_events)).LoadingTime, tolerance: 0.1);
    }

    [Fact]
    public void An_empty_list_is_loaded_at_once()
    {
        Start();
        Step();

        Assert.Equal((1, ""), Shown());
        Assert.IsType<GameLoadedEvent>(Assert.Single(_events));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_template_stops_loading_and_is_named(bool blocking)
    {
        var next = new HeldTask("Next", 1);
        Start(new MissingTask(blocking), next);
        Run(1);

        // The task after the failed one must not start, whether the failing one blocks or not.
        Assert.Null(next.Report);
        Assert.Contains("Nowhere", Assert.IsType<LoadingStoppedEvent>(Assert.Single(_events)).Reason);
        ExpectError("Nowhere");
    }

    private void Start(params ILoadingTask[] tasks) => Routine.StartDetached(new LoadingHandler(tasks, _data, true).StartLoading());

    private (float, string) Shown() => (_data.Progress, _data.ProgressText);

    private sealed class MissingTask(bool blocking) : InstantiationTask("Missing", weight: 1, "Nowhere", blocking);

    private sealed class HeldTask(string name, float weight) : LoadingTask(name, weight)
    {
        /// <summary>
        /// Stays null until the task is started, which the tests use as the sign of a start.
        /// </summary>
        public ProgressChanged? Report { get; private set; }

        public override void StartTask(ProgressChanged onProgressChanged) => Report = onProgressChanged;

        public void Finish() => IsDone = true;
    }
}
