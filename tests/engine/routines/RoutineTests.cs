/*
 * Checks in which frame and in what order routines, tweens and background work resume. Note writes
 * a word and the current frame number into _diary, and the tests compare the whole diary, so a
 * missing, extra or late entry fails. The test framework makes a new instance for each test, which
 * gives it an empty diary and an owner of its own.
 */
namespace Vestrel.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly List<string> _diary = [];
    private readonly Probe _owner = Spawn(new Probe("owner", []));

    [Fact]
    public void Each_wait_ends_in_its_own_frame()
    {
        _owner.StartRoutine(Steps());
        Run(2);

        // "began" is noted inside StartRoutine, before the first frame. The end of a frame and a
        // condition already true cost no frame, so three entries share frame 1. At 60 frames a
        // second, 0.5 s is 30 frames, from 2 to 32, and 0.1 s is 6 more, to 38.
        Assert.Equal(["began 0", "next 1", "end 1", "no wait 1", "nested 2", "seconds 32", "tween 38", "task 39"], _diary);

        IEnumerator Steps()
        {
            Note("began");
            yield return null;
            Note("next");
            yield return Wait.EndOfFrame;
            Note("end");
            yield return Wait.Until(() => true);
            Note("no wait");
            yield return Then(null, "nested");
            yield return Then(Wait.Seconds(0.5), "seconds");
            yield return Then(Tweens.Delay(0.1f), "tween");
            yield return Then(Workers.Run(() => Thread.Sleep(20)), "task");
        }
    }

    [Fact]
    public void The_next_frame_is_never_this_one()
    {
        // The tween ends during frame 1 and starts the routine there. Its null wait must not be
        // served later in that same frame, hence 2.
        Tweens.Delay(0, () => _owner.StartRoutine(Then(null, "resumed")));
        Step(3);

        Assert.Equal(["resumed 2"], _diary);
    }

    [Fact]
    public void A_routine_that_deactivates_its_object_runs_on_to_its_next_wait_and_never_again()
    {
        _owner.StartRoutine(Steps());
        // By now the routine has already hidden its object. Showing it again must not revive the
        // routine, so "came back" never appears.
        _owner.SceneObject.SetActive(true);
        Step(3);

        Assert.Equal(["ran on 0"], _diary);

        IEnumerator Steps()
        {
            // Hide ends without waiting, so control returns here at once and "ran on" is still
            // noted in frame 0.
            yield return Hide();
            Note("ran on");
            yield return Then(null, "came back");
        }

        IEnumerator Hide()
        {
            _owner.SceneObject.SetActive(false);
            yield break;
        }
    }

    [Fact]
    public void Stopping_a_routine_or_killing_a_tween_releases_its_waiters()
    {
        // Nine seconds cannot pass in the single step below, so the waiters can be released only
        // by Stop and Kill. The stopped routine itself must not write its note.
        var routine = _owner.StartRoutine(Then(Wait.Seconds(9), "stopped"));
        var tween = Tweens.Delay(9);
        _owner.StartRoutine(Then(routine, "after routine"));
        _owner.StartRoutine(Then(tween, "after tween"));

        routine.Stop();
        tween.Kill();
        Step();

        Assert.Equal(["after routine 1", "after tween 1"], _diary);
    }

    [Fact]
    public void Awaits_resume_on_the_main_thread_one_pump_at_a_time_and_failures_are_logged()
    {
        Step();
        // Started in frame 1, so the first await resumes in frame 2 and Task.Yield puts the rest
        // off to frame 3. Nobody observes the exception of a forgotten task, so the log is where
        // it has to appear.
        Work().Forget();
        Step(5);

        Assert.Equal(["True 2", "yielded 3"], _diary);
        ExpectError("Nobody waits");

        async Task Work()
        {
            await Workers.Run(() => { });
            Note($"{MainThread.IsCurrent}");
            await Task.Yield();
            Note("yielded");
            throw new InvalidOperationException("Nobody waits");
        }
    }

    [Fact]
    public void What_waits_for_running_work_waits_for_that_alone_and_runs_on_the_main_thread()
    {
        // The two events hold the jobs open, which fixes what is running at each point without
        // relying on timing.
        using var first = new ManualResetEventSlim();
        using var later = new ManualResetEventSlim();
        var running = Workers.Run(() => first.Wait());
        var waited = new TaskCompletionSource();
        Workers.AfterRunningWork(() =>
        {
            Note($"after running {MainThread.IsCurrent} {first.IsSet}");
            waited.SetResult();
        });
        // Begun after the request and kept blocked until later is set, so the callback has to
        // arrive while this job is still running.
        var started = Workers.Run(() => later.Wait());

        Assert.False(MainThread.WaitFor(waited.Task, TimeSpan.FromMilliseconds(100)), "It ran before the work that was running.");
        first.Set();

        // Work that began after the request does not hold it up.
        Assert.True(MainThread.WaitFor(waited.Task, TimeSpan.FromSeconds(5)));
        later.Set();
        Assert.True(MainThread.WaitFor(Task.WhenAll(running, started), TimeSpan.FromSeconds(5)));
        // With both jobs finished there is nothing to wait for, and the callback must still come.
        var idle = new TaskCompletionSource();
        Workers.AfterRunningWork(() =>
        {
            Note($"idle {MainThread.IsCurrent}");
            idle.SetResult();
        });

        Assert.True(MainThread.WaitFor(idle.Task, TimeSpan.FromSeconds(1)));
        // Both entries show frame 0 because WaitFor lets main thread callbacks run without
        // stepping a frame.
        Assert.Equal(["after running True True 0", "idle True 0"], _diary);
    }

    private IEnumerator Then(object? wait, string note)
    {
        // The wait can be null for the next frame, a wait object, a tween, a task or another
        // routine.
        yield return wait;
        Note(note);
    }

    private void Note(string note) => _diary.Add($"{note} {FrameTime.Frame}");
}
