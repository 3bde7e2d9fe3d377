/*
 * Carries the save file's name and folder and two remote timings in seconds, with defaults that
 * hold unless set at construction.
 */
namespace Vestrel.Savegame;

public sealed record StorageSettings
{
    public string SaveFilename { get; init; } = "game.sav";

    /// <summary>Under the player's data folder.</summary>
    public string SaveFolder { get; init; } = "Save";

    public int RemoteGetTimeoutInSeconds { get; init; } = 15;

    public int RemoteSendIntervalInSeconds { get; init; } = 15;
}

public sealed record StorageSettingsAccessor(StorageSettings Settings);
