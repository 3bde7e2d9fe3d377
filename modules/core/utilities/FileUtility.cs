/*
 * Reads and writes text files and creates folders, with writes handed to AtomicFile and both
 * EnsureFolder methods ending in CreateDirectoryIfMissing.
 */
namespace Vestrel.Core;

public static class FileUtility
{
    /// <summary>The file's text; empty when there is no such file.</summary>
    public static string LoadFile(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    public static void SaveToFile(string path, string content) => AtomicFile.WriteText(path, content);

    public static void EnsureFolderExists(string folderPath) => CreateDirectoryIfMissing(folderPath);

    /// <summary>
    /// A rooted folderPath replaces the data folder, because Path.Combine drops whatever precedes
    /// it.
    /// </summary>
    public static void EnsureFolderExistsOnPersistentDataPath(string folderPath) =>
        EnsureFolderExists(Path.Combine(Runtime.DataFolder, folderPath));

    /// <summary>
    /// Missing parents are created too; an existing folder is no error.
    /// </summary>
    public static DirectoryInfo CreateDirectoryIfMissing(string path) => Directory.CreateDirectory(path);
}
