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

    private void ApplyVolume(AkSoundPlayer player, PlayerSettingsType channel)
    {
        var settings = playerStateAccessor.PlayerState.PlayerSettings;
        var volume = config.IsMusicEnabled ? settings.GetDoubleSettings(channel) ?? config.DefaultMusicValue : 0;

        // A channel that is switched off keeps its volume for when it is switched on again.
        settings.SetDoubleSettings(channel, volume);
        player.SetVolume(AudioSettingsController.ParameterOf(channel), settings.GetBoolSettings(channel) ? (float)volume : 0);
    }
}
