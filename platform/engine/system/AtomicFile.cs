using System.Text;

namespace Vestrel.Engine;

/// <summary>Writes files so that a kill at any moment leaves either the old content or the new.</summary>
public static class AtomicFile
{
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporaryPath = path + ".tmp";
        using (var file = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        // Renamed over the old file, never deleted first.
        File.Move(temporaryPath, path, overwrite: true);
    }
}
