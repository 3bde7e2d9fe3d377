namespace Vestrel.Savegame;

/// <summary>A storage that keeps a copy of its files on the game server.</summary>
public interface IServerBackedStorage : IStorage
{
    /// <summary>Loads ask for the server's copy whatever the local file holds.</summary>
    bool UseOnlyRemoteSave { get; set; }

    /// <summary>Whether the server answered the latest load with success; false after a time-out or a failure.</summary>
    bool WasLastLoadAnswered { get; }

    /// <summary>
    /// The server has never heard of the player: the device's copy of the file, shared with a server before or begun offline, is kept,
    /// and goes up to the new account. False when the device holds none.
    /// </summary>
    bool KeepForNewAccount(string? fileName = null) => false;
}
