/*
 * Drives a toggle and a slider with simulated touches and keys and checks their values, visuals
 * and announcements.
 */
namespace Vestrel.Engine.Tests;

public sealed class ControlTests : ScreenTest
{
    private static readonly Vector2 Middle = Screen.Portrait / 2;

    [Fact]
    public void A_toggle_announces_taps_but_not_silent_writes()
    {
        var tick = new SceneObject("Tick");
        var toggle = Show(new HitArea().On("Switch").Size(200).With(tick).Add(new Toggle(tick)));
        List<bool> announced = [];
        toggle.Changed.Add(announced.Add);

        toggle.SetSilently(true);
        Assert.True(tick.IsActive);
        Player.Tap("@Switch");

        // The silent write turned it on, so the tap turns it off; a single false proves the write
        // wasn't announced.
        Assert.Equal([false], announced);
        Assert.False(tick.IsActive);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_the_arrows_within_its_ends()
    {
        var fill = new SceneObject("Fill").Fill();
        var slider = Show(new HitArea().On("Volume").Size(800, 80).With(fill).Add(new Slider(fill, handle: null)));

        // It changes a setting, so it takes a press once it has been seen standing a moment.
        Player.Run(Readiness.SettleSeconds + Player.FrameSeconds);
        Player.Touch(Middle + new Vector2(200, 0));
        // The slider is 800 wide around the middle, so 200 to the right is 600 from its left end:
        // 600 / 800 = 0.75.
        Assert.Equal((0.75f, 600), (slider.Value, fill.Width));

        Player.Swipe(Middle, Middle - new Vector2(500, 0));
        Player.Press(Key.Right);
        // The swipe ends 100 beyond the left end, which holds the value at 0; the arrow then adds
        // one step of 0.1.
        Assert.Equal(0.1f, slider.Value);
    }
}
