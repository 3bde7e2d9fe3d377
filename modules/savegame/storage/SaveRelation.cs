namespace Vestrel.Savegame;

/// <summary>How the server's copy of a file stands to the device's, by their versions.</summary>
public enum SaveRelation
{
    /// <summary>The same copy, whatever its bytes: nothing to do.</summary>
    Same,

    /// <summary>The server's copy went on from the device's: it holds all the device's, and is taken unasked.</summary>
    ServerWentOn,

    /// <summary>The device's copy went on from the server's: it goes over it.</summary>
    DeviceWentOn,

    /// <summary>Each went on where the other did not: the player chooses.</summary>
    BothWentOn,

    /// <summary>The server's copy claims a write of this installation that it never sent: it is not believed, and the player chooses.</summary>
    Doubted,

    /// <summary>One of the copies carries no version (an older build's, or a server dropped it): the device's record decides, or the player.</summary>
    Unknown,
}

public static class SaveRelations
{
    /// <summary>
    /// How the server's copy stands to the device's. <paramref name="installation"/> is this installation's id, and
    /// <paramref name="sent"/> the highest counter of its own that it has sent of the file: a server's version is believed only that far.
    /// </summary>
    public static SaveRelation Between(SaveVersion? device, SaveVersion? server, string installation, long sent) =>
        (device, server) switch
        {
            (null, _) or (_, null) => SaveRelation.Unknown,
            var (mine, theirs) when mine == theirs => SaveRelation.Same,
            var (_, theirs) when theirs[installation] > sent => SaveRelation.Doubted,
            var (mine, theirs) when theirs.IsAtLeast(mine) => SaveRelation.ServerWentOn,
            var (mine, theirs) when mine.IsAtLeast(theirs) => SaveRelation.DeviceWentOn,
            _ => SaveRelation.BothWentOn,
        };
}
