namespace Vestrel.Core;

/// <summary>Holds the main sound player. Until start-up has installed one, the game is silent.</summary>
public static class SoundPlayerCache
{
    private static ISoundPlayer? _soundPlayer;

    static SoundPlayerCache() => StaticState.OnReset(() => _soundPlayer = null);

    public static void SetMainSoundPlayer(ISoundPlayer? player) => _soundPlayer = player;

    public static ISoundPlayer? GetMainSoundPlayer() => _soundPlayer;
}
