/*
 * Checks work that crosses threads or goes on in the background. Actions queued by a worker must
 * come out on the main thread, and repeating tasks must run until stopped, either by the engine's
 * own invoker or through the native bridge. The Phone class plays both the bridge and the native
 * objects it hands out, so a test can record the calls and act as the system calling back.
 */
using Vestrel.Services;

namespace Vestrel.Core.Tests;

public sealed class BackgroundWorkTests : EngineTest
{
    [Fact]
    public void Actions_from_a_worker_run_on_the_main_thread_one_a_frame()
    {
        List<(int Frame, bool OnMainThread)> runs = [];
        Action note = () => runs.Add((FrameTime.Frame, MainThreadDispatcher.IsMainThread));
        // All three actions are queued at once, so their spread over three frames comes from the
        // dispatcher. The first frame is not known beforehand, hence the expectation relative to
        // it.
        Workers.Run(() => Array.ForEach([note, note, note], MainThreadDispatcher.RunOnMainThread)).Forget();

        RunUntil(() => runs.Count == 3);

        var first = runs[0].Frame;
        Assert.Equal([(first, true), (first + 1, true), (first + 2, true)], runs);
    }

    [Fact]
    public void On_a_desktop_a_background_task_ticks_until_it_stops_itself()
    {
        var ticks = 0;
        Runtime.SetPaused(true);
        // Ticks 1 and 2 stop NoTask, which ends nothing; the third stops the task's own id from
        // within its callback. The engine is paused meanwhile, and the ticks must come all the
        // same.
        BackgroundTaskInvoker.StartTask(1, id => BackgroundTaskInvoker.StopTask(++ticks == 3 ? id : BackgroundTaskInvoker.NoTask));

        Run(1);

        Assert.Equal(3, ticks);
    }

    [Fact]
    public void On_a_phone_tasks_go_through_the_bridge()
    {
        var phone = new Phone();
        NativeBridge.Current = phone;
        List<int> ticks = [];

        var taskId = BackgroundTaskInvoker.StartTask(0, ticks.Add);
        phone.Receiver!.InvokeHandler(taskId);
        // An id that was not started must not reach the phone, so the recorded calls show a stop
        // for 41 but none for 42.
        BackgroundTaskInvoker.StopTask(taskId + 1);
        BackgroundTaskInvoker.StopTask(taskId);
        phone.Receiver.InvokeHandler(taskId);

        Assert.Equal([41], ticks);
        Assert.Equal(["StartTask 1", "StopTask 41"], phone.Calls);
    }

    private sealed class Phone : INativeBridge, INativeObject
    {
        public List<string> Calls { get; } = [];

        public AndroidTaskInvoker? Receiver { get; private set; }

        public INativeObject CurrentActivity => this;

        public INativeObject Create(string className, params object[] arguments) => this;

        public object? CallStatic(string className, string methodName, params object[] arguments) => Call(methodName, arguments);

        public INativeObject Implement(string interfaceName, object receiver)
        {
            // Kept so that the test can fire the callback itself, as the phone would.
            Receiver = (AndroidTaskInvoker)receiver;
            return this;
        }

        /// <summary>
        /// Every object handed out is this one, so all calls end here. The returned 41 becomes the
        /// task id, and at least one argument is needed.
        /// </summary>
        public object Call(string methodName, params object[] arguments)
        {
            Calls.Add($"{methodName} {arguments[0]}");
            return 41;
        }
    }
}
