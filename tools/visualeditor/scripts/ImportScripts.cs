namespace Vestrel.Folivar.VisualEditor;

/// <summary>The project's own scripts, as Python modules.</summary>
internal static class ImportScripts
{
    public const string NpcLooks = "Support.python.import.importNpcLooks";
    public const string LookConfig = "Support.python.import.importCharacterLookConfig";
    public const string Npc = "Support.python.import.importNpc";
    public const string CharacterTextures = "Support.python.import.importCharacterTextures";
    public const string MarkContentAssets = "Support.python.import.markContentAssets";

    /// <summary>The name of the toggle that both texture importers share.</summary>
    public const string UpdateCacheToggle = "updateAssetCacheToggle";

    public static string[] CacheOption(Toggle updateCacheToggle) => updateCacheToggle.IsOn ? ["--updateCache"] : [];
}
