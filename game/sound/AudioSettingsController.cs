/*
 * Writes a channel's switch and volume to the player's settings and passes the volume to be heard
 * to the main sound player. Both settings lie under the same PlayerSettingsType, one as a bool and
 * one as a double. When there is no player the settings are still written.
 */
namespace Vestrel.Folivar.Sound;

/// <summary>Sets the music and effects channels. A channel's switch and its remembered volume are separate settings.</summary>
public sealed class AudioSettingsController(PlayerStateAccessor playerStateAccessor) : VyrnBehaviour
{
    private const float FullVolume = 1;

    private static ISoundPlayer? SoundPlayer => SoundPlayerCache.GetMainSoundPlayer();

    private PlayerSettings Settings => playerStateAccessor.PlayerState.PlayerSettings;

    /// <summary>Zero switches the channel off, and it then comes back at full volume.</summary>
    public void SetAudioVolume(PlayerSettingsType type, float volume)
    {
        Settings.SetBoolSettings(type, volume != 0);
        Settings.SetDoubleSettings(type, volume != 0 ? volume : FullVolume);
        SoundPlayer?.SetVolume(ParameterOf(type), volume);
    }

    public void ToggleAudio(PlayerSettingsType type)
    {
        var isOn = !GetAudioToggle(type);
        Settings.SetBoolSettings(type, isOn);
        // A channel with no remembered volume takes the mixer's present one. This must come before
        // the SetVolume below, which may set the mixer to 0.
        if (Settings.GetDoubleSettings(type) is null && SoundPlayer is { } player)
        {
            Settings.SetDoubleSettings(type, player.GetVolume(ParameterOf(type)));
        }

        SoundPlayer?.SetVolume(ParameterOf(type), isOn ? RememberedVolume(type) ?? FullVolume : 0);
    }

    /// <summary>
    /// A remembered 0.4 reads as 0 while the channel is off and as 0.4 once it is on. With nothing
    /// remembered, the mixer's volume counts.
    /// </summary>
    public float GetAudioVolume(PlayerSettingsType type) =>
        GetAudioToggle(type) ? RememberedVolume(type) ?? SoundPlayer?.GetVolume(ParameterOf(type)) ?? 0 : 0;

    public bool GetAudioToggle(PlayerSettingsType type) => Settings.GetBoolSettings(type);

    /// <summary>
    /// Only the two audio channels have a mixer parameter; another setting type throws.
    /// </summary>
    internal static string ParameterOf(PlayerSettingsType type) => type switch
    {
        PlayerSettingsType.Music => SoundConstants.MusicVolume,
        PlayerSettingsType.SFX => SoundConstants.SfxVolume,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not an audio channel."),
    };

    private float? RememberedVolume(PlayerSettingsType type) => (float?)Settings.GetDoubleSettings(type);
}
