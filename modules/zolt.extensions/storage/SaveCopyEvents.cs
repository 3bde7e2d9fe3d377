namespace Vestrel.ZOLT;

/// <summary>
/// The server's copy of a file and the device's have both gone on from what they had in common, or the server's cannot be believed or
/// its lineage is not known. The device's is played, and nothing goes up, until the player chooses between them with
/// <see cref="LocalWithZoltBackupStorage.Choose"/>. Each comes with the time of its save, in seconds of the server's time: the device's
/// as its file says, the server's if its answer said (0 if not).
/// </summary>
public sealed class SaveCopiesDiffer(
    LocalWithZoltBackupStorage storage, string? fileName, (string Text, long SavedAt) deviceCopy, (string Text, long? SavedAt) serverCopy)
    : EventData(storage)
{
    public LocalWithZoltBackupStorage Storage { get; } = storage;

    public string? FileName { get; } = fileName;

    public string DeviceCopy { get; } = deviceCopy.Text;

    public string ServerCopy { get; } = serverCopy.Text;

    public long DeviceSavedAt { get; } = deviceCopy.SavedAt;

    public long ServerSavedAt { get; } = serverCopy.SavedAt ?? 0;

    /// <summary>The player chose the server's copy, and the device could not write it: the choice is offered again, saying why.</summary>
    public bool WasRestoreRefused { get; init; }

    /// <summary>
    /// The server's copy went on beside the device's while this game was open: another game of the player's is open too, and backs up
    /// over this one's. The player is told so, and chooses before either copy goes over the other.
    /// </summary>
    public bool IsAnotherGameOpen { get; init; }

    /// <summary>
    /// For a server's copy of unknown lineage, which of the two is the copy that this device last sent (or took): the player's only
    /// clue to which is theirs. <see cref="CopySide.Neither"/> where neither is, or the lineage is known.
    /// </summary>
    public CopySide LastSent { get; init; }
}

/// <summary>One of the two copies of a choice.</summary>
public enum CopySide
{
    Neither,
    Device,
    Server,
}

/// <summary>
/// The server holds this copy of a file now, as its answer to the backup said: whatever the copy holds is safe from this device's loss,
/// and every later copy on the server descends from it.
/// </summary>
public sealed class SaveCopyOnServer(object sender, string? fileName, string copy) : EventData(sender)
{
    public string? FileName { get; } = fileName;

    public string Copy { get; } = copy;
}

/// <summary>The player kept the device's save over the server's copy, which may hold payments that the game in play lacks.</summary>
public sealed class SaveCopyPassedOver(object sender, string serverCopy) : EventData(sender)
{
    public string ServerCopy { get; } = serverCopy;
}

/// <summary>
/// The server's copy of a file came after the start-up had given up on it, and has replaced the device's copy. The game in memory is
/// not the player's, and is saved no more: the copy is played from the next start.
/// </summary>
public sealed class ServerCopyTakenLate(object sender, string? fileName) : EventData(sender)
{
    public string? FileName { get; } = fileName;
}
