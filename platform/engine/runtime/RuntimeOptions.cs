namespace Vestrel.Engine;

/// <summary>What a host tells the engine at boot.</summary>
/// <param name="DataFolder">The player's persistent data: saves, preferences, the log.</param>
/// <param name="ContentFolder">The project folder with everything the game shows.</param>
public sealed record RuntimeOptions(string DataFolder, string ContentFolder)
{
    /// <summary>The one switch behind every debug-only feature.</summary>
    public bool IsDebug { get; init; }

    /// <summary>Frames are stepped by a script or a test rather than by the wall clock.</summary>
    public bool IsStepped { get; init; }

    /// <summary>When set, the game plays online against this server, whatever its settings say.</summary>
    public string? ServerAddress { get; init; }

    /// <summary>When set, the game starts as if from a tap on a notification with this JSON as its data.</summary>
    public string? TappedNotification { get; init; }

    public Vector2 ScreenSize { get; init; } = Screen.Portrait;

    /// <summary>
    /// The host has .NET note what it compiles until the game calls <see cref="StartupProfile.Finish"/>, in the data folder, so that
    /// the next start compiles it ahead on other cores.
    /// </summary>
    public bool ProfilesStartup { get; init; }
}
