using System.Collections.Concurrent;
using Vestrel.Savegame;
using static Vestrel.ZOLT.BackupHold;

namespace Vestrel.ZOLT;

/// <summary>
/// The device's copies of the files, each with its lineage written into its own last line, so that the two are never lost apart.
/// Every write of a copy that differs from the one the device holds, as a game and whatever its bytes, raises this installation's
/// counter in its version. Writes, and the lineage kept in memory for each file, go under <see cref="Gate"/>.
/// </summary>
internal sealed class DeviceCopies(FileStorage localStorage, SaveInstallation installation, Func<string, string?> faultIn)
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<DeviceCopies>(ColorPalette.Gray);

    // As the last save or load of each file left it; a file not met in this launch is read when it is needed.
    private readonly ConcurrentDictionary<string, HeldCopy> _held = new();

    public Lock Gate { get; } = new();

    public SaveInstallation Installation => installation;

    /// <summary>The file as the load finds it: a damaged copy is set aside and counts as none.</summary>
    public (string Text, long SavedAt, FileLineage Lineage) Load(string? fileName)
    {
        var stored = localStorage.Load(fileName).Result;
        var (text, savedAt, _) = SaveLine.Split(stored);
        if (text.Length > 0 && faultIn(text) is { } fault)
        {
            Logger.LogError("{0} is damaged; a copy is kept in the save folder: {1}", fileName ?? "The save document", fault);
            localStorage.KeepDamagedCopy(fileName);
            return Forget(fileName);
        }

        var lineage = text.Length > 0 ? FileLineage.Of(stored) : FileLineage.None;
        Hold(fileName, text, lineage);
        return (text, savedAt, lineage);
    }

    /// <summary>The device's copy as it is now, which the load set aside if it was damaged.</summary>
    public (string Text, long SavedAt, FileLineage Lineage) Now(string? fileName)
    {
        var stored = localStorage.Load(fileName).Result;
        var (text, savedAt, _) = SaveLine.Split(stored);
        return text.Length == 0 || faultIn(text) is not null ? ("", 0, FileLineage.None) : (text, savedAt, FileLineage.Of(stored));
    }

    /// <summary>Whether the device holds a copy of the file, as its last save or load left it.</summary>
    public bool HasCopy(string? fileName) => Held(fileName).Text.Length > 0;

    /// <summary>The lineage of the copy that the device holds.</summary>
    public FileLineage LineageOf(string? fileName) => Held(fileName).Lineage;

    /// <summary>
    /// The lineage of <paramref name="data"/> saved over the copy held: the same version for the same game, whatever its bytes (a copy
    /// taken from a server that printed it again is saved in the game's own order), and a new counter of this installation for any
    /// other, or for a copy whose version is not known. A game that has come back to the copy on the server, <paramref name="onServer"/>,
    /// is that copy again, with its version, unless a later copy of this installation has gone up since and may reach the server after
    /// it: whatever went on from the server's copy then holds all of it, and is taken unasked. A file of an older build keeps its line
    /// while <paramref name="keepsOlderLine"/>: until the server is heard, what it says of its base is all that the device knows.
    /// </summary>
    /// <param name="onServer">The fingerprint (<see cref="SaveVersion.Fingerprint"/>) and version of the copy last known to be on the server.</param>
    public FileLineage LineageFor(string data, string? fileName, bool keepsOlderLine, (string Game, SaveVersion Version)? onServer)
    {
        var held = Held(fileName);
        var game = new Lazy<string>(() => SaveVersion.Fingerprint(data));
        return held.Lineage switch
        {
            { Version: null } older when keepsOlderLine && older.Base is not null => older,
            { Version: not null } same when held.Text == data || held.Game == game.Value => same,
            _ when onServer is var (known, version) && version[installation.Id] >= installation.SentOf(KeyOf(fileName))
                && known == game.Value => new FileLineage(version, IsBegunWithoutServer: false),
            var other => new FileLineage(Raised(other.Version), other.IsBegunWithoutServer),
        };
    }

    /// <summary>A version above <paramref name="others"/> and whatever the device's copy has, with a new counter of this installation.</summary>
    public SaveVersion Raised(SaveVersion? version, SaveVersion? others = null)
    {
        var above = (version ?? SaveVersion.Empty).Above(others ?? SaveVersion.Empty);
        installation.Holds(above);
        // The counter first: an installation whose counters ran out goes on under a new id.
        var counter = installation.Next();
        return above.With(installation.Id, counter);
    }

    /// <summary>Writes the copy with its lineage; the lineage is the one held only once the disk has taken it.</summary>
    public Task<bool> Write(string data, long savedAt, FileLineage lineage, bool isCritical, string? fileName)
    {
        var written = localStorage.Save(lineage.Join(data, savedAt), isCritical, fileName);
        if (written.IsCompletedSuccessfully && written.Result)
        {
            if (lineage.Version is { } version)
            {
                installation.Holds(version);
            }

            Hold(fileName, data, lineage);
        }

        return written;
    }

    /// <summary>
    /// The file's copy as it stands, with a lineage changed: written at once, so that a kill cannot lose the change. One that must
    /// hold even where the disk refuses it now, <paramref name="holdsIfRefused"/>, is held all the same: the next save that reaches
    /// the disk writes it, and until then the copy on the disk is not the one held (<see cref="IsWritten"/>).
    /// </summary>
    public bool Rewrite(string? fileName, Func<FileLineage, FileLineage> change, bool holdsIfRefused = false)
    {
        if (Now(fileName) is not { Text.Length: > 0 } now)
        {
            return false;
        }

        var lineage = change(now.Lineage);
        if (lineage == now.Lineage || Write(now.Text, now.SavedAt, lineage, isCritical: true, fileName).Result)
        {
            return true;
        }

        if (holdsIfRefused)
        {
            Hold(fileName, now.Text, lineage);
        }

        return false;
    }

    /// <summary>Whether the copy on the disk carries the version held, as it does unless the disk refused a lineage that must hold.</summary>
    public bool IsWritten(string? fileName, (string Text, long SavedAt, FileLineage Lineage) now) =>
        now.Lineage.Version == LineageOf(fileName).Version;

    public void Clear() => _held.Clear();

    private HeldCopy Held(string? fileName) => _held.GetOrAdd(KeyOf(fileName), _ =>
    {
        var now = Now(fileName);
        return new HeldCopy(now.Text, now.Text.Length > 0 ? now.Lineage : FileLineage.None);
    });

    private void Hold(string? fileName, string text, FileLineage lineage) => _held[KeyOf(fileName)] = new HeldCopy(text, lineage);

    // Its fingerprint is read only when a save differs from it in its bytes, and then once.
    private sealed class HeldCopy(string text, FileLineage lineage)
    {
        public string Text { get; } = text;

        public FileLineage Lineage { get; } = lineage;

        public string Game => field ??= SaveVersion.Fingerprint(Text);
    }

    private (string, long, FileLineage) Forget(string? fileName)
    {
        Hold(fileName, "", FileLineage.None);
        return ("", 0, FileLineage.None);
    }
}
