/*
 * Checks that the events listed in a HapticFeedbackController make the device vibrate. The class
 * plays both the settings provider and the player, so the controller's calls end up in _played.
 * The settings map Mild to amplitude 0.3 and frequency 0.6.
 */
namespace Vestrel.Core.Tests;

public sealed class HapticFeedbackTests : EngineTest, IHapticFeedbackObjectsProvider, IHapticFeedbackPlayer
{
    private readonly List<(float Amplitude, float Frequency, float Seconds)> _played = [];
    private bool _isAllowed = true;

    [Fact]
    public void Listed_events_vibrate_while_the_player_allows_it()
    {
        Spawn(new HapticFeedbackController(this)
        {
            FeedbackElements =
            [
                new(nameof(DeviceBackButtonPressed), HapticFeedbackFunction.Emphasis, HapticFeedbackIntensity.Mild),
                new(typeof(DeviceBackButtonPressed).FullName!, HapticFeedbackFunction.Constant, HapticFeedbackIntensity.Mild),
            ],
        });
        ExpectError("Type DeviceBackButtonPressed not found.");

        EventQueue.CallEventSync(new DeviceBackButtonPressed(this));
        // Permission is asked for at the event, not just when the controller is made, so this
        // takes effect on the next one.
        _isAllowed = false;
        EventQueue.CallEventSync(new DeviceBackButtonPressed(this));

        // There is one entry because the bare type name could not be resolved, so its Emphasis
        // element plays nothing.
        Assert.Equal([(0.3f, 0.6f, 0.5f)], _played);
    }

    IHapticFeedbackPlayer IHapticFeedbackObjectsProvider.GetHapticFeedbackPlayer() => this;

    HapticFeedbackSettings IHapticFeedbackObjectsProvider.GetHapticFeedbackSettings() => new([new(HapticFeedbackIntensity.Mild, 0.3f, 0.6f)]);

    bool IHapticFeedbackPlayer.IsHapticFeedbackEnabled() => _isAllowed;

    void IHapticFeedbackPlayer.PlayConstant(float amplitude, float frequency, float duration) => _played.Add((amplitude, frequency, duration));

    void IHapticFeedbackPlayer.PlayEmphasis(float amplitude, float frequency) => _played.Add((amplitude, frequency, 0));
}
