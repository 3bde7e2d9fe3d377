namespace Vestrel.Engine;

/// <summary>The small files of the "Resources" folder, read at once by their path without the extension.</summary>
public static class BuiltInResources
{
    internal const string Folder = "Resources";

    public static T? Load<T>(string path) where T : class
    {
        var wanted = FullPath(path);
        var files = ContentScan.FilesUnder(Path.GetDirectoryName(wanted)!).Where(file => Path.ChangeExtension(file, null) == wanted);
        return Read<T>(files).FirstOrDefault();
    }

    public static T[] LoadAll<T>(string folder) where T : class => [.. Read<T>(ContentScan.FilesUnder(FullPath(folder)))];

    /// <summary>Gives back the memory of the pictures that nothing shows or holds any more.</summary>
    public static void UnloadUnused() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    private static string FullPath(string path) => Path.GetFullPath(Path.Combine(Catalogue.AssetsFolder, Folder, path));

    private static IEnumerable<T> Read<T>(IEnumerable<string> files) =>
        from file in files
        let location = ContentScan.LocationOf(file)
        where location is not null && location.Provides(typeof(T))
        select (T)location.Produce(typeof(T));
}
