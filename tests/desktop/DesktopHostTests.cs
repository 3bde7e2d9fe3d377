namespace Vestrel.Desktop.Tests;

public sealed class DesktopHostTests : EngineTest, IClassFixture<VirtualDisplay>
{
    private const double Frame = 1 / 60.0;
    private const double RestingFrame = 1 / 30.0;

    [Fact]
    public void A_still_screen_is_stepped_half_as_often_after_a_second_and_a_moving_one_at_full_rate()
    {
        using var host = new DesktopHost(new RuntimeOptions(DataFolder, ContentFolder), windowSize: new Vector2(200, 300));
        Scenes.Add(new Canvas().On("Screen").With(new Shape { Color = Color.Hex(0x1B1736) }.On("Still").Fill()));

        var awake = Frames(host, count: 20);
        Frames(host, count: 50);
        var resting = Frames(host, count: 10);
        var moving = Frames(host, count: 6, Redraw.Request);

        Assert.InRange(awake.Skip(2).Average(), 0.8 * Frame, 1.3 * Frame);
        Assert.InRange(resting.Average(), 0.8 * RestingFrame, 1.3 * RestingFrame);
        Assert.InRange(moving.Skip(1).Average(), 0.8 * Frame, 1.3 * Frame);
    }

    [Fact]
    public void A_frame_brought_forward_for_work_steps_at_once_but_shows_its_picture_no_sooner_than_most_of_a_frame_later()
    {
        using var host = new DesktopHost(new RuntimeOptions(DataFolder, ContentFolder), windowSize: new Vector2(200, 300));
        var still = new Shape { Color = Color.Hex(0x1B1736) }.On("Still").Fill();
        Scenes.Add(new Canvas().On("Screen").With(still));
        Frames(host, count: 3, Redraw.Request);

        MainThread.Post(() => still.Color = Color.Hex(0xF6B93F));
        var early = host.WaitForNextFrame();
        var drawnAtOnce = host.RunFrame(early);
        var next = host.WaitForNextFrame();
        var drawnLater = host.RunFrame(next);

        Assert.True(early < 0.5 * Frame, $"The frame for the work came after {early:0.000} s.");
        Assert.False(drawnAtOnce);
        Assert.True(drawnLater);
    }

    private static List<double> Frames(DesktopHost host, int count, Action? eachFrame = null)
    {
        List<double> intervals = [];
        for (var frame = 0; frame < count; frame++)
        {
            eachFrame?.Invoke();
            var seconds = host.WaitForNextFrame();
            host.RunFrame(seconds);
            intervals.Add(seconds);
        }

        return intervals;
    }
}
