using System.Collections.Concurrent;
using Vestrel.Savegame;
using static Vestrel.ZOLT.BackupHold;

namespace Vestrel.ZOLT;

/// <summary>
/// The device's copies of the files, each with its lineage written into its own last line, so that the two are never lost apart.
/// Every write of a copy that differs from the one the device holds raises this installation's counter in its version. Writes, and
/// the lineage kept in memory for each file, go under <see cref="Gate"/>.
/// </summary>
internal sealed class DeviceCopies(FileStorage localStorage, SaveInstallation installation, Func<string, string?> faultIn)
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<DeviceCopies>(ColorPalette.Gray);

    // As the last save or load of each file left it; a file not met in this launch is read when it is needed.
    private readonly ConcurrentDictionary<string, (string Hash, FileLineage Lineage)> _held = new();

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
    public bool HasCopy(string? fileName) => Held(fileName).Hash.Length > 0;

    /// <summary>The lineage of the copy that the device holds.</summary>
    public FileLineage LineageOf(string? fileName) => Held(fileName).Lineage;

    /// <summary>
    /// The lineage of <paramref name="data"/> saved over the copy held: the same version for the same text, and a new counter of this
    /// installation for any other, or for a copy whose version is not known. A file of an older build keeps its line while
    /// <paramref name="keepsOlderLine"/>: until the server is heard, what it says of its base is all that the device knows.
    /// </summary>
    public FileLineage LineageFor(string data, string? fileName, bool keepsOlderLine)
    {
        var held = Held(fileName);
        return held.Lineage switch
        {
            { Version: null } older when keepsOlderLine && older.Base is not null => older,
            { Version: { } version } same when held.Hash == data.SHA1Hash() => same,
            var other => new FileLineage(Raised(other.Version), other.IsBegunWithoutServer),
        };
    }

    /// <summary>A version above <paramref name="others"/> and whatever the device's copy has, with a new counter of this installation.</summary>
    public SaveVersion Raised(SaveVersion? version, SaveVersion? others = null)
    {
        var above = (version ?? SaveVersion.Empty).Above(others ?? SaveVersion.Empty);
        installation.Holds(above);
        return above.With(installation.Id, installation.Next());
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

    /// <summary>The file's copy as it stands, with a lineage changed: written at once, so that a kill cannot lose the change.</summary>
    public bool Rewrite(string? fileName, Func<FileLineage, FileLineage> change)
    {
        if (Now(fileName) is not { Text.Length: > 0 } now)
        {
            return false;
        }

        var lineage = change(now.Lineage);
        return lineage == now.Lineage || Write(now.Text, now.SavedAt, lineage, isCritical: true, fileName).Result;
    }

    public void Clear() => _held.Clear();

    private (string Hash, FileLineage Lineage) Held(string? fileName) => _held.GetOrAdd(KeyOf(fileName), _ =>
    {
        var now = Now(fileName);
        return (now.Text.Length > 0 ? now.Text.SHA1Hash() : "", now.Text.Length > 0 ? now.Lineage : FileLineage.None);
    });

    private void Hold(string? fileName, string text, FileLineage lineage) =>
        _held[KeyOf(fileName)] = (text.Length > 0 ? text.SHA1Hash() : "", lineage);

    private (string, long, FileLineage) Forget(string? fileName)
    {
        Hold(fileName, "", FileLineage.None);
        return ("", 0, FileLineage.None);
    }
}
