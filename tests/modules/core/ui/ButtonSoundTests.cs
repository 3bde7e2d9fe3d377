/*
 * Checks that a click is heard from a button only while it is enabled and its scene object is
 * active.
 */
namespace Vestrel.Core.Tests;

public sealed class ButtonSoundTests : EngineTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_button_that_is_switched_off_or_hidden_plays_no_click()
    {
        SoundPlayerCache.SetMainSoundPlayer(new SoundRecorder(_heard));
        var (shown, switchedOff, hidden) = (Spawn(new VyrnButton()), Spawn(new VyrnButton()), Spawn(new VyrnButton()));
        switchedOff.Enabled = false;
        hidden.SceneObject.SetActive(false);

        foreach (var button in new[] { shown, switchedOff, hidden })
        {
            // Submitting directly passes by any input handling, so the button itself has to
            // refuse.
            button.OnSubmit();
        }

        Assert.Equal(["buttonClick"], _heard);
    }
}
