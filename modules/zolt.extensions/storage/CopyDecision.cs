using Vestrel.Savegame;

namespace Vestrel.ZOLT;

/// <summary>
/// What the device knows of the lineage of its copy of a file, as the file's last line says: its version, or, in a file of the builds
/// before versions, its base, the copy it had sent and not heard of, and the copies it had seen.
/// </summary>
/// <param name="IsBegunWithoutServer">The copy is a game begun without the server: nothing of it was shared with one yet.</param>
internal sealed record FileLineage(
    SaveVersion? Version, bool IsBegunWithoutServer, SaveBase? Base = null, SaveBase? Sent = null, IReadOnlyList<string>? Seen = null)
{
    /// <summary>No file: whatever is saved first is a game begun without the server.</summary>
    public static readonly FileLineage None = new(Version: null, IsBegunWithoutServer: true);

    public static FileLineage Of(string stored) => SaveLine.VersionIn(stored) is var (version, isBegunWithoutServer)
        ? new FileLineage(version, isBegunWithoutServer)
        : SaveLine.Split(stored) is { Timestamp: > 0 } older
            ? new FileLineage(null, older.Base is null, older.Base, SaveLine.SentIn(stored), SaveLine.SeenIn(stored))
            : None;

    /// <summary>The line that this lineage ends the file's text with.</summary>
    public string Join(string text, long savedAt) => Version is { } version
        ? SaveLine.Join(text, savedAt, version, IsBegunWithoutServer)
        : SaveLine.Join(text, savedAt, Base, Sent, Seen);
}

/// <summary>The server's copy of a file as an answer brought it.</summary>
/// <param name="Text">As it was saved, without its version.</param>
/// <param name="Hash">The hash of the copy exactly as it came, which a load asks with to hear of nothing but a change.</param>
/// <param name="Stamp">The stamp that the copy was backed up with, when the answer says.</param>
internal sealed record ServerCopy(string Text, SaveVersion? Version, string Hash, long? Stamp);

/// <summary>What the device does with the server's copy of a file.</summary>
internal enum CopyOutcome
{
    /// <summary>The server holds the device's copy: nothing goes either way.</summary>
    Keep,

    /// <summary>The device's copy went on from the server's, and goes over it.</summary>
    GoOver,

    /// <summary>The server's copy replaces the device's, unasked.</summary>
    Take,

    /// <summary>The player chooses between them.</summary>
    Ask,
}

/// <summary>What the device's record says of the copies of a file that it sent or took.</summary>
/// <param name="StampSent">The stamp of the last backup sent of the file, or of the copy taken since.</param>
/// <param name="GameSent">The game (<see cref="SaveVersion.Fingerprint"/>) of that copy; not known to a record of an older build.</param>
/// <param name="IsFresh">An older build's record said that the device's copy was a game begun without the server.</param>
/// <param name="VersionOfCopy">The version of a copy that this device sent or took with that game, the empty one for a copy that
/// carried none; nothing for a game that the record does not know.</param>
internal sealed record CopyRecord(long? StampSent, string? GameSent, bool IsFresh, Func<string, SaveVersion?> VersionOfCopy)
{
    public static readonly CopyRecord None = new(null, null, IsFresh: false, _ => null);
}

/// <summary>
/// Decides between the device's copy of a file and the server's: by their versions and games wherever both have a version, and
/// otherwise by what the device's record and the file of an older build still say. A game begun without the server, of which nothing
/// has gone to it yet, gives way to the server's copy.
/// </summary>
internal static class CopyDecision
{
    /// <summary>How the two copies stand; <see cref="Decide"/> says what follows from it.</summary>
    /// <param name="installation">This installation's id, the highest counter of it sent of the file and the highest that a copy
    /// written here carried (<see cref="SaveInstallation.WrittenOf"/>); and for each id that it wrote under before it forked, the
    /// highest sent and the highest used.</param>
    public static SaveRelation Relation(
        string deviceText,
        FileLineage device,
        ServerCopy server,
        (string Id, long Sent, long Written, IReadOnlyDictionary<string, (long Sent, long Used)> Earlier) installation,
        CopyRecord record)
    {
        // A server's copy without a version is the copy of that game which this device sent or took, where the record knows one.
        var serverGame = SaveVersion.Fingerprint(server.Text);
        var known = server.Version is null ? record.VersionOfCopy(serverGame) : null;
        var relation = SaveRelations.Between(
            new(device.Version, SaveVersion.Fingerprint(deviceText)),
            new(server.Version ?? known, serverGame),
            installation.Id,
            installation.Sent,
            installation.Earlier,
            installation.Written);
        return relation switch
        {
            SaveRelation.Unknown when known is not null => SaveRelation.DeviceWentOn,
            SaveRelation.Unknown => WithoutVersions(deviceText, device, server, record),
            _ => relation,
        };
    }

    public static CopyOutcome Decide(SaveRelation relation, FileLineage device, long sent) =>
        relation switch
        {
            SaveRelation.Same => CopyOutcome.Keep,
            SaveRelation.DeviceWentOn => CopyOutcome.GoOver,
            SaveRelation.ServerWentOn => CopyOutcome.Take,
            // Once a copy of it has gone, another device may have gone on from it: it is the player's like any other.
            _ when device.IsBegunWithoutServer && sent == 0 => CopyOutcome.Take,
            _ => CopyOutcome.Ask,
        };

    // One side carries no version, and the record knows no copy of the server's game. A file of an older build still knows its base,
    // its copy sent and the copies it had seen, by the hash of their texts; and the record knows whether an older build's copy was a
    // game begun without the server, and the stamp of the last backup that went, which a server keeps with it: the server's copy is
    // that backup where it also holds its game, since another device may back up within the same second (a record of an older build
    // knows the stamp alone). Anything else is of unknown lineage, for the player.
    private static SaveRelation WithoutVersions(string deviceText, FileLineage device, ServerCopy server, CopyRecord record)
    {
        var serverHash = server.Text.SHA1Hash();
        if (device is { Version: null, Base: { IsUnknown: false } known })
        {
            if (serverHash == known.Hash || serverHash == device.Sent?.Hash || (device.Seen ?? []).Contains(serverHash))
            {
                return SaveRelation.DeviceWentOn;
            }

            if (deviceText.SHA1Hash() == known.Hash)
            {
                return SaveRelation.ServerWentOn;
            }
        }

        return record.IsFresh ? SaveRelation.ServerWentOn
            : server.Stamp is { } stamp && stamp == record.StampSent
                && (record.GameSent is null || record.GameSent == SaveVersion.Fingerprint(server.Text)) ? SaveRelation.DeviceWentOn
            : SaveRelation.BothWentOn;
    }
}
