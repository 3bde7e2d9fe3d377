namespace Vestrel.Autoplay;

/// <summary>The editor writes into its project, so scripts and tests give it a copy.</summary>
public static class ProjectCopy
{
    /// <summary>With a space, as the folders of real people have.</summary>
    private const string Name = "Project copy";

    /// <summary>Copies a content folder into another folder and answers where it is. A copy that is there already is kept as it is.</summary>
    public static string Make(string contentFolder, string parentFolder)
    {
        var copy = Path.Combine(parentFolder, Name);
        foreach (var file in Directory.Exists(copy) ? [] : Directory.GetFiles(contentFolder, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(Path.Combine(copy, Path.GetRelativePath(contentFolder, file)));
            target.Directory!.Create();
            File.Copy(file, target.FullName);
        }

        return copy;
    }
}
