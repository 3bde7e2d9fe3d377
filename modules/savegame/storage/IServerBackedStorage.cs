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
    /// and goes up to the new account; where the disk refuses the change now, the next save that reaches it writes it.
    /// </summary>
    NewAccountKeeping KeepForNewAccount(string? fileName = null) => NewAccountKeeping.NoCopy;
}

/// <summary>What became of the device's copy of a file when the server greeted the player as new.</summary>
public enum NewAccountKeeping
{
    /// <summary>The device holds none: the player begins anew.</summary>
    NoCopy,

    /// <summary>Kept, and written so.</summary>
    Kept,

    /// <summary>Kept, but the disk refused to write so: until it takes it, a start that stops loses nothing of it only if told again.</summary>
    Refused,
}
