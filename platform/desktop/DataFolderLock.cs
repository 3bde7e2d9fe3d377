namespace Vestrel.Desktop;

/// <summary>
/// Keeps a data folder to one running copy of the game or the editor, so that two never write the same save. The lock is the
/// system's own on an open file: it goes with the process however that ends, so a copy that was killed leaves nothing that blocks
/// the next start. The file itself stays, empty.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    // What the system answers while another process holds the lock, rather than that the file cannot be opened at all.
    private const int WouldBlock = 11;
    private const int WouldBlockOnMac = 35;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Holds the folder until disposed, or until the process ends. Answers none while another copy holds it.</summary>
    /// <exception cref="DesktopException">The folder cannot be written.</exception>
    public static DataFolderLock? TryTake(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            return new DataFolderLock(Open(path));
        }
        catch (IOException problem) when (problem.HResult is WouldBlock or WouldBlockOnMac or SharingViolation)
        {
            return null;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new DesktopException($"Cannot keep data in \"{dataFolder}\": {problem.Message}");
        }
    }

    /// <summary>What a second start says before it gives up.</summary>
    public static string HeldElsewhere(string dataFolder) =>
        $"{Device.AppName} is already running with its data in \"{dataFolder}\". Go back to that window, or close it first.";

    public void Dispose() => _file.Dispose();

    private static FileStream Open(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
}
