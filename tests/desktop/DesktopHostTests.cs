/*
 * Measures the pace at which DesktopHost steps and shows frames: full rate while awake, half rate
 * at rest, and early steps when work waits. The tests run the host's loop by hand, passing what
 * WaitForNextFrame returns to RunFrame, whose result says whether a picture was shown. Frames does
 * this for a number of frames, returns the intervals and adds the pictures to _shown, and Typical
 * picks the middle interval to compare. The timings are real, so the ranges are wide.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Vestrel.Desktop.Tests;

public sealed unsafe class DesktopHostTests : EngineTest, IClassFixture<VirtualDisplay>
{
    private const double Frame = 1 / 60.0;
    private const double RestingFrame = 1 / 30.0;

    /// <summary>
    /// Grows over all calls of Frames, so a test sets it to zero before the stretch that it wants
    /// to count.
    /// </summary>
    private int _shown;

    [Fact]
    public void A_screen_that_hears_nothing_for_a_second_is_stepped_half_as_often_still_or_moving_and_an_event_wakes_it()
    {
        using var host = Host();
        Scenes.Add(new Canvas().On("Screen").With(new Shape { Color = Color.Hex(0x1B1736) }.On("Still").Fill()));

        var awake = Frames(host, count: 20);
        // With the 20 frames before, these make 70 frames at 60 a second, about 1.17 seconds
        // without an event: enough to pass the one second after which the host rests.
        Frames(host, count: 50);
        var resting = Frames(host, count: 10);
        _shown = 0;
        var movingAtRest = Frames(host, count: 6, Redraw.Request);
        var shownAtRest = _shown;
        var woken = Frames(host, count: 6, () =>
        {
            var motion = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_MOUSE_MOTION };
            SDL_PushEvent(&motion);
            Redraw.Request();
        });
        Frames(host, count: 70);
        var restingAgain = Frames(host, count: 6, Redraw.Request);
        var wokenByScript = Frames(host, count: 6, () =>
        {
            HostInput.MovePointer(Vector2.One);
            Redraw.Request();
        });

        // The ranges for the two paces do not overlap: 13 to 22 milliseconds awake, 27 to 43 at
        // rest. The first intervals are skipped because they include the start.
        Assert.InRange(Typical(awake.Skip(2)), 0.8 * Frame, 1.3 * Frame);
        Assert.InRange(Typical(resting), 0.8 * RestingFrame, 1.3 * RestingFrame);
        Assert.InRange(Typical(movingAtRest), 0.8 * RestingFrame, 1.3 * RestingFrame);
        Assert.True(shownAtRest >= 5, $"Only {shownAtRest} of 6 moving frames were shown.");
        // The first interval is left out, since the host may still be resting when the first event
        // is pushed.
        Assert.InRange(Typical(woken.Skip(1)), 0.8 * Frame, 1.3 * Frame);
        Assert.InRange(Typical(restingAgain), 0.8 * RestingFrame, 1.3 * RestingFrame);
        Assert.InRange(Typical(wokenByScript.Skip(1)), 0.8 * Frame, 1.3 * Frame);
    }

    [Fact]
    public void A_change_that_nobody_can_see_shows_no_picture_and_lets_the_screen_rest()
    {
        // Kept pictures are GL's: the processor's surface draws every picture whole.
        using var host = new DesktopHost(new RuntimeOptions(DataFolder, ContentFolder), windowSize: new Vector2(200, 300));
        var unseen = new Label { Text = "0" };
        Scenes.Add(new Canvas().On("Screen").With(
            new Shape { Color = Color.Hex(0x1B1736) }.On("Still").Fill(), unseen.On("Unseen").Size(300, 100).At(0, 4000)));
        var counter = 0;
        // Ten frames to get the first pictures of the scene out of the way before any are counted.
        Frames(host, count: 10, () => unseen.Text = $"{++counter}");

        var shown = 0;
        List<double> intervals = [];
        for (var frame = 0; frame < 70; frame++)
        {
            unseen.Text = $"{++counter}";
            intervals.Add(host.WaitForNextFrame());
            shown += host.RunFrame(intervals[^1]) ? 1 : 0;
        }

        Assert.Equal(0, shown);
        Assert.InRange(Typical(intervals[^10..]), 0.8 * RestingFrame, 1.3 * RestingFrame);
    }

    [Fact]
    public void Frames_brought_forward_for_work_step_at_once_but_show_a_picture_no_more_often_than_the_frame_rate_allows()
    {
        using var host = Host();
        Scenes.Add(new Canvas().On("Screen").With(new Shape { Color = Color.Hex(0x1B1736) }.On("Still").Fill()));
        var (steps, drawn, clock) = (0, 0, Stopwatch.StartNew());
        while (clock.Elapsed < TimeSpan.FromSeconds(0.5))
        {
            // Posted work is waiting before each wait begins, so the wait ends early, and the work
            // itself asks for a redraw.
            MainThread.Post(Redraw.Request);
            drawn += host.RunFrame(host.WaitForNextFrame()) ? 1 : 0;
            steps++;
        }

        // The plain rate would give about 30 steps in half a second, so more than 45 shows that
        // waits were cut short.
        Assert.True(steps > 45, $"Only {steps} steps in half a second of work.");
        // The upper bound is 0.5 / 0.0125 + 1 = 41 pictures, which is fewer than the steps
        // demanded above.
        Assert.InRange(drawn, 10, 0.5 / (0.75 * Frame) + 1);
    }

    // Drawn by the processor, whose little window costs next to nothing, so that the frames keep their times on a busy machine.
    private DesktopHost Host() => new(new RuntimeOptions(DataFolder, ContentFolder), allowGl: false, windowSize: new Vector2(200, 300));

    // The middle interval, not the mean: on a busy machine one frame held up by another process says nothing of the pace.
    private static double Typical(IEnumerable<double> intervals) => intervals.Order().ElementAt(intervals.Count() / 2);

    /// <summary>
    /// The action runs before the wait, so an event that it pushes can already affect the interval
    /// measured in the same round.
    /// </summary>
    private List<double> Frames(DesktopHost host, int count, Action? eachFrame = null)
    {
        List<double> intervals = [];
        for (var frame = 0; frame < count; frame++)
        {
            eachFrame?.Invoke();
            var seconds = host.WaitForNextFrame();
            _shown += host.RunFrame(seconds) ? 1 : 0;
            intervals.Add(seconds);
        }

        return intervals;
    }
}
