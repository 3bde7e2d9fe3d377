using System.Text;

namespace Vestrel.Engine;

/// <summary>Writes files so that a kill at any moment leaves either the old content or the new.</summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>Tries whether there is room and leave to replace the file, without touching it.</summary>
    /// <exception cref="IOException">There is not; the message names the file.</exception>
    public static void CheckWritable(string path)
    {
        try
        {
            var file = new FileInfo(path);
            file.Directory!.Create();
            using var trial = File.Create(path + TemporarySuffix, bufferSize: 1, FileOptions.DeleteOnClose);
            trial.Write(new byte[file.Exists ? file.Length + 1 : 1]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{path} cannot be written: {error.Message}", error);
        }
    }

    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporaryPath = path + TemporarySuffix;
        using (var file = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        // Renamed over the old file, never deleted first.
        File.Move(temporaryPath, path, overwrite: true);
    }
}
