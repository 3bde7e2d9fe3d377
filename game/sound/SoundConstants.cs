/*
 * Gives the mixer parameters, option keys, state groups and event names one spelling for the code
 * that sets them and the code that reads them.
 */
namespace Vestrel.Folivar.Sound;

public static class SoundConstants
{
    public const string MusicVolume = "musicVolume";
    public const string SfxVolume = "sfxVolume";
    public const string ResumeInSeconds = SoundOptions.ResumeInSecondsKey;
    public const string ActionTransitionDurationSeconds = SoundOptions.ActionTransitionDurationSecondsKey;

    /// <summary>The state group of the music.</summary>
    public const string Track = "track";

    /// <summary>The state group of a place's background noise.</summary>
    public const string Ambient = "ambient";

    /// <summary>
    /// Also a bank name: AkSoundPlayer loads the bank called after the option of a track or
    /// ambience.
    /// </summary>
    public const string MenuTrack = "menu";
    public const string SilentAmbient = "ambSilent";
}

public static class SfxEventsConstants
{
    public const string ButtonClick = VyrnButton.ClickSoundEventNameDefault;
    public const string PremiumChoice = "premiumChoice";
}
