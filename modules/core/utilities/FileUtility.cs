using System.Text;

namespace Vestrel.Core;

public static class FileUtility
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>The file's text; empty when there is no such file.</summary>
    public static string LoadFile(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    public static void SaveToFile(string path, string content) => ReplaceFile(path, Encoding.UTF8.GetBytes(content));

    /// <summary>Replaces a file in one step: whatever goes wrong, the path holds the whole old content or the whole new.</summary>
    public static void ReplaceFile(string path, ReadOnlySpan<byte> content)
    {
        var temporaryPath = path + TemporarySuffix;
        var file = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None);
        try
        {
            using (file)
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporaryPath);
            throw;
        }
    }

    public static void EnsureFolderExists(string folderPath) => CreateDirectoryIfMissing(folderPath);

    public static void EnsureFolderExistsOnPersistentDataPath(string folderPath) =>
        EnsureFolderExists(Path.Combine(Runtime.PersistentDataPath, folderPath));

    public static DirectoryInfo CreateDirectoryIfMissing(string path) => Directory.CreateDirectory(path);
}
