namespace Vestrel.Folivar.Core;

/// <summary>Whether the game talks to a server, how much it logs, and how it sounds at first.</summary>
public sealed class GameConfig() : BaseGameConfig(ConfigurationContainer.ActiveConfigId)
{
    public bool IsMusicEnabled { get; init; } = true;

    /// <summary>The volume of both channels until the player sets one.</summary>
    public float DefaultMusicValue { get; init; } = 0.75f;

    public IReadOnlyList<string> MainSoundBankNames { get; init; } = ["mainSoundbank", "alwaysLoaded"];

    public string DefaultSoundEvent { get; init; } = "startMusic";

    public bool IsOnline { get; init; }

    /// <summary>With 0, start-up waits for the login however long it takes.</summary>
    public int WaitForZoltToStartInSeconds { get; init; }

    public GameLogger.LogLevel LogLevel { get; init; } = GameLogger.LogLevel.Verbose;

    /// <summary>A debug run logs everything, whatever the settings say.</summary>
    public static GameConfig From(GameSettings settings) => new()
    {
        IsOnline = Runtime.Options.ServerAddress is not null || settings["online"].AsBool,
        WaitForZoltToStartInSeconds = settings["serverWaitSeconds"].AsInt,
        LogLevel = Runtime.IsDebug ? GameLogger.LogLevel.Verbose : settings["logLevel"].AsText.ToEnum(GameLogger.LogLevel.Info),
    };
}
