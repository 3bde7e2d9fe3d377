/*
 * Drives sound from both ends, through events and states on the sound player and through the
 * player's audio settings, and reads the result from the mixer: its loaded banks, its volumes or
 * the samples it renders. Settings live in the player state and must survive muting and restarts,
 * while the mixer holds what is heard now. Game time moves as the tests run it, which makes the
 * unloading delays exact.
 */
using Vestrel.Folivar.Core;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.PlayerData;
using Vestrel.Folivar.Sound;
using Vestrel.Services;

namespace Vestrel.Folivar.Tests;

public sealed class SoundTests : GameTest
{
    /// <summary>
    /// Looked up at each use, as Audio is built anew at each use, so that after a restart the tests
    /// speak to the current game and not to the closed one.
    /// </summary>
    private static ISoundPlayer Sounds => SoundPlayerCache.GetMainSoundPlayer()!;

    private AudioSettingsController Audio => new(Shared.PlayerState);

    [Fact]
    public void An_event_holds_its_bank_until_its_last_playing_has_ended()
    {
        Sounds.TriggerEvent("story_knock");
        Sounds.TriggerEvent("story_thunder");
        Sounds.TriggerEvent("nobank_knock");

        RunUntil(() => !Mixer.Main.IsPlaying("story_knock"));
        // Two more frames give a wrongly early unloading of the shared bank the chance to cut off
        // the thunder, which outlasts the knock.
        Step(2);
        Assert.True(Mixer.Main.IsPlaying("story_thunder"));

        RunUntil(() => !Mixer.Main.LoadedBanks.Contains("story"));
    }

    [Fact]
    public void A_replaced_track_is_unloaded_five_seconds_after_the_last_change()
    {
        Assert.Equal("menu", Mixer.Main.GetState("track"));
        AwaitScene();
        Sounds.SetState("track", "calm");
        Run(4);
        Sounds.SetState("track", "mystery");
        // Counted from the change to calm, mystery comes at 4 s. At 8.9 s the menu track is still
        // loaded although it was replaced long before, since the delay runs from the last change;
        // at 9.1 s it has passed. Setting the same state twice must not upset this.
        Sounds.SetState("track", "mystery");

        Run(4.9);
        Assert.Equal(["menu", "calm", "mystery"], LoadedTracks());

        Run(0.2);
        Assert.Equal(["mystery"], LoadedTracks());
    }

    [Fact]
    public void A_channel_switched_off_comes_back_at_its_volume_after_a_restart()
    {
        Audio.SetAudioVolume(PlayerSettingsType.SFX, 0.4f);
        Audio.ToggleAudio(PlayerSettingsType.SFX);

        Restart();
        // Music was not touched and keeps 0.75. The muted channel reads 0, yet its 0.4 is
        // remembered and returns with the next toggle.
        Assert.Equal((0.75f, 0), (Sounds.GetVolume("musicVolume"), Sounds.GetVolume("sfxVolume")));
        Assert.Equal(0, Audio.GetAudioVolume(PlayerSettingsType.SFX));

        Audio.ToggleAudio(PlayerSettingsType.SFX);
        Assert.Equal(0.4f, Sounds.GetVolume("sfxVolume"));
    }

    [Fact]
    public void Music_off_in_the_game_configuration_silences_both_channels_but_keeps_the_players_volumes()
    {
        Audio.SetAudioVolume(PlayerSettingsType.Music, 0.6f);
        Audio.SetAudioVolume(PlayerSettingsType.SFX, 0.3f);

        new SoundsTask(new GameConfig { IsMusicEnabled = false }, Shared.PlayerState).StartTask((_, _, _) => { });
        Assert.Equal((0, 0), (Sounds.GetVolume("musicVolume"), Sounds.GetVolume("sfxVolume")));

        // The player's own switch was still on, so the first toggle turns music off and the second
        // brings back 0.6. For the effects the stored 0.3 is read, not what the mixer plays.
        Audio.ToggleAudio(PlayerSettingsType.Music);
        Audio.ToggleAudio(PlayerSettingsType.Music);
        Assert.Equal(0.6f, Sounds.GetVolume("musicVolume"));
        Assert.Equal(0.3f, Audio.GetAudioVolume(PlayerSettingsType.SFX));
    }

    [Fact]
    public void A_channel_turned_down_to_nothing_is_off_and_comes_back_at_full_volume()
    {
        // Zero leaves no earlier volume to return to, so switching on gives 1, unlike a channel
        // muted at 0.4.
        Audio.SetAudioVolume(PlayerSettingsType.Music, 0);
        Assert.False(Audio.GetAudioToggle(PlayerSettingsType.Music));

        Audio.ToggleAudio(PlayerSettingsType.Music);
        Assert.Equal(1, Sounds.GetVolume("musicVolume"));
    }

    [Fact]
    public void What_is_heard_follows_the_music_volume_and_does_not_clip()
    {
        AwaitScene();
        // Measured from left to right, from loudest to silent. Full volume must stay below 1,
        // where samples would clip, and a volume of 0.2 must give less than half the full peak.
        var (full, quiet, off) = (PeakAt(1), PeakAt(0.2f), PeakAt(0));

        Assert.InRange(full, 0.05f, 0.99f);
        Assert.InRange(quiet, 0.001f, full / 2);
        Assert.Equal(0, off, tolerance: 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_listed_event_is_felt_unless_the_player_has_switched_vibration_off(bool isOn)
    {
        Shared.PlayerState.PlayerState.PlayerSettings.SetBoolSettings(PlayerSettingsType.Vibration, isOn);

        // The event is handled before the call returns, so the motor can be asked at once; a null
        // Last means that it was not run.
        EventQueue.CallEventSync(new CoinsExchangedEvent(this, coinsExchanged: 100, gemsReceived: 1));

        Assert.Equal(isOn, ((LocalVibrationMotor)Shared.VibrationMotor).Last is not null);
    }

    /// <summary>
    /// Sets the volume, lets the game run for three seconds, then renders a stretch of sound and
    /// returns its largest absolute sample, where 0 is silence. The first quarter of the buffer is
    /// left out.
    /// </summary>
    private float PeakAt(float musicVolume)
    {
        Audio.SetAudioVolume(PlayerSettingsType.Music, musicVolume);
        Run(3);
        var samples = new float[4 * Mixer.SampleRate];
        Mixer.Main.Render(samples);

        // The first moment still glides from the volume before.
        return samples.Skip(Mixer.SampleRate).Max(MathF.Abs);
    }

    /// <summary>
    /// Lists the tracks in this fixed order, whatever order the banks were loaded in, so the tests
    /// can compare whole lists.
    /// </summary>
    private static IEnumerable<string> LoadedTracks() => new[] { "menu", "calm", "mystery" }.Where(Mixer.Main.LoadedBanks.Contains);
}
