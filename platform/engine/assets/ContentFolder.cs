namespace Vestrel.Engine;

/// <summary>Where the project folder with everything the game shows lies.</summary>
public static class ContentFolder
{
    static ContentFolder() => StaticState.OnReset(() => Root = "");

    /// <summary>Empty until the catalogue is opened.</summary>
    public static string Root { get; internal set; } = "";

    public static string Assets => AssetsOf(Root);

    public static string AssetsOf(string root) => Path.Combine(root, "Folivar", "Assets");
}
