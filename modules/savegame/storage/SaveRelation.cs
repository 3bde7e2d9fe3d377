namespace Vestrel.Savegame;

/// <summary>How the server's copy of a file stands to the device's, by their versions and games.</summary>
public enum SaveRelation
{
    /// <summary>The same copy, whatever its bytes: nothing to do.</summary>
    Same,

    /// <summary>The server's copy went on from the device's: it holds all the device's, and is taken unasked.</summary>
    ServerWentOn,

    /// <summary>The device's copy went on from the server's: it goes over it.</summary>
    DeviceWentOn,

    /// <summary>Each went on where the other did not, or the two hold different games under one version: the player chooses.</summary>
    BothWentOn,

    /// <summary>The server's copy claims a write of this installation that it never sent: it is not believed, and the player chooses.</summary>
    Doubted,

    /// <summary>One of the copies carries no version (an older build's, or a server dropped it): the device's record decides, or the player.</summary>
    Unknown,
}

/// <summary>One side of a comparison: a copy's version, if it carries one, and its game (<see cref="SaveVersion.Fingerprint"/>).</summary>
public readonly record struct SaveCopyKey(SaveVersion? Version, string Game);

public static class SaveRelations
{
    /// <summary>
    /// How the server's copy stands to the device's. A version names a copy only together with its game: equal versions over two
    /// games are two copies that both went on, and two copies of one game are the same whatever their versions say.
    /// <paramref name="installation"/> is this installation's id, and <paramref name="sent"/> the highest counter of its own that it
    /// has sent of the file: a server's version is believed only that far. <paramref name="earlier"/> gives the same for each id that
    /// the installation wrote under before it forked, with the highest counter of it that the folder had used then: past what was sent,
    /// a counter of it is doubted only where the device's copy still holds one that the folder wrote itself, which its twin may have
    /// written over another game; the rest of the id is its twin's, which goes on from it. <paramref name="written"/> is the highest
    /// counter of its own that a copy written in this folder is known to have carried: where the device's copy holds none of its own
    /// unsent, a claim up to that is of a copy that went on from one of this folder's, carried by a twin of it, and is believed.
    /// </summary>
    public static SaveRelation Between(
        SaveCopyKey device,
        SaveCopyKey server,
        string installation,
        long sent,
        IReadOnlyDictionary<string, (long Sent, long Used)>? earlier = null,
        long written = 0) =>
        (device.Version, server.Version) switch
        {
            _ when device.Game == server.Game => SaveRelation.Same,
            (null, _) or (_, null) => SaveRelation.Unknown,
            var (mine, theirs) when mine == theirs => SaveRelation.BothWentOn,
            var (mine, theirs) when theirs[installation] > sent && (mine[installation] > sent || theirs[installation] > written) =>
                SaveRelation.Doubted,
            var (mine, theirs) when IsDoubtedPastFork(mine, theirs, installation, earlier) => SaveRelation.Doubted,
            var (mine, theirs) when theirs.IsAtLeast(mine) => SaveRelation.ServerWentOn,
            var (mine, theirs) when mine.IsAtLeast(theirs) => SaveRelation.DeviceWentOn,
            _ => SaveRelation.BothWentOn,
        };

    // A copy that carries this installation's new id as far as the device's went on from one of its own since the fork, which held the
    // old counters as the device's does.
    private static bool IsDoubtedPastFork(
        SaveVersion mine, SaveVersion theirs, string installation, IReadOnlyDictionary<string, (long Sent, long Used)>? earlier) =>
        earlier is not null && (mine[installation] == 0 || theirs[installation] < mine[installation])
        && earlier.Any(id => theirs[id.Key] > id.Value.Sent && mine[id.Key] > id.Value.Sent && mine[id.Key] <= id.Value.Used);

    /// <summary>
    /// Whether the server's copy shows that this installation's counters are not its own alone: it claims a counter of it above the
    /// one sent, or carries the device's version over another game. The folder was copied or put back, and the installation forks.
    /// </summary>
    public static bool ShowsCountersShared(SaveCopyKey device, SaveCopyKey server, string installation, long sent) =>
        server.Version is { } theirs && (theirs[installation] > sent || (theirs == device.Version && server.Game != device.Game));
}
