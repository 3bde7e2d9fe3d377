namespace Vestrel.Savegame;

/// <summary>
/// Named saved files; no name stands for the save document. Failures are logged and answered, never thrown, save that a file which is
/// there but cannot be opened makes <see cref="Load"/> throw.
/// </summary>
public interface IStorage
{
    /// <param name="isCritical">Any backup is to be made now, not at its next turn.</param>
    Task<bool> Save(string data, bool isCritical = false, string? fileName = null);

    /// <summary>The file's text; empty when it is missing or damaged.</summary>
    /// <exception cref="IOException">The file is there but cannot be opened.</exception>
    Task<string> Load(string? fileName = null);

    /// <summary>True when at least one file was deleted.</summary>
    Task<bool> Delete(IReadOnlyList<string?> fileNames);

    /// <summary>The full paths of the files deleted; nothing after an error.</summary>
    Task<List<string>?> DeleteWithPattern(string searchPattern);

    Task ResetSavedData();

    Task DeleteAccount();

    Task<bool> Delete(string? fileName) => Delete([fileName]);

    /// <summary>Sets a copy of a file aside before the next save overwrites it. The copy never leaves the device.</summary>
    void KeepDamagedCopy(string? fileName = null);
}
