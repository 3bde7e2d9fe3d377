/*
 * Creates a uniquely named directory on construction and deletes it with all its contents on
 * disposal, so the paths it hands out hold only until then.
 */
namespace Vestrel.Testing;

/// <summary>A real folder that lasts as long as one test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tessavel-").FullName;

    public string PathOf(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    public string Write(string relativePath, string text)
    {
        var file = new FileInfo(PathOf(relativePath));
        // WriteAllText creates no folders, so a nested relative path needs this.
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
        return file.FullName;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
