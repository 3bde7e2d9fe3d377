using Vestrel.Folivar.Haptics;

namespace Vestrel.Folivar.Sound;

/// <summary>Starts the menu music at the player's volumes, and the vibration that goes with the sounds.</summary>
internal sealed class SoundsTask(GameConfig config, PlayerStateAccessor playerStateAccessor) : LoadingTask("Sounds", weight: 1)
{
    public override void StartTask(ProgressChanged onProgressChanged)
    {
        var scheduler = new EventScheduler().On("SoundEmitter").KeptAcrossScenes();
        var player = new AkSoundPlayer(Scenes.Add(scheduler), scheduler);

        // Before the music starts, or the audio thread could play a muted player a moment of it.
        ApplyVolume(player, PlayerSettingsType.Music);
        ApplyVolume(player, PlayerSettingsType.SFX);
        player.LoadSounds(config.MainSoundBankNames, () =>
        {
            player.SetState(SoundConstants.Track, SoundConstants.MenuTrack);
            player.TriggerEvent(config.DefaultSoundEvent);
        });

        SoundPlayerCache.SetMainSoundPlayer(player);
        InstantiateKept(HapticsTemplates.Address);
        IsDone = true;
    }

    // Music off in the game configuration silences both channels for this run only: the player's volumes stay for when it is on.
    private void ApplyVolume(AkSoundPlayer player, PlayerSettingsType channel)
    {
        var settings = playerStateAccessor.PlayerState.PlayerSettings;
        var volume = settings.GetDoubleSettings(channel) ?? config.DefaultMusicValue;

        // A channel that is switched off keeps its volume for when it is switched on again.
        settings.SetDoubleSettings(channel, volume);
        var isHeard = config.IsMusicEnabled && settings.GetBoolSettings(channel);
        player.SetVolume(AudioSettingsController.ParameterOf(channel), isHeard ? (float)volume : 0);
    }
}
