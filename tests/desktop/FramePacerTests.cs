/*
 * Times FramePacer's waits with and without work pending, using a slow rate so that an early
 * return stands out clearly from a full interval.
 */
namespace Vestrel.Desktop.Tests;

public sealed class FramePacerTests : EngineTest
{
    /// <summary>
    /// A frame is due after 0.25 seconds, far longer than the worker's 30 milliseconds.
    /// </summary>
    private const int FramesPerSecond = 4;

    [Fact]
    public void A_frame_begins_as_soon_as_work_waits_for_it_and_otherwise_when_it_is_due()
    {
        var pacer = new FramePacer();
        // Sets the moment from which the next interval is measured; its own result means nothing.
        pacer.WaitForNextFrame(FramesPerSecond, earlyForWork: true);

        var idle = pacer.WaitForNextFrame(FramesPerSecond, earlyForWork: true);
        _ = Workers.Run(() => Thread.Sleep(30));
        var afterWork = pacer.WaitForNextFrame(FramesPerSecond, earlyForWork: true);
        MainThread.Post(() => { });
        var ignoringWork = pacer.WaitForNextFrame(FramesPerSecond);

        Assert.InRange(idle, 0.24, 0.35);
        Assert.InRange(afterWork, 0.025, 0.15);
        Assert.InRange(ignoringWork, 0.24, 0.35);
    }
}
