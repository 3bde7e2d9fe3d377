/*
 * Imports the NPC whose id is chosen in the dropdown, then requests a rebuild of the asset
 * catalogue. The toggle and the id are read at the click, so the script gets their current state.
 */
namespace Vestrel.Folivar.VisualEditor;

internal sealed class NpcAssetImporter
{
    private readonly VisualEditorData _editorData;
    private readonly Dropdown _npcIdDropdown;

    public NpcAssetImporter(SceneObject root, VisualEditorData editorData, IScriptRunner runner)
    {
        _editorData = editorData;
        _npcIdDropdown = root.Query<Dropdown>("npcIdDropdown");
        var updateCacheToggle = root.Query<Toggle>(ImportScripts.UpdateCacheToggle);
        root.OnClick("importNpcButton", () => runner.RunPythonModule(
            ImportScripts.Npc,
            [.. ImportScripts.CacheOption(updateCacheToggle), _npcIdDropdown.Text],
            () => EventQueue.CallEvent(new AssetCatalogRebuildRequestedEvent(this))));
    }

    /// <summary>
    /// The ids are fetched from the editor data at each call, so this has to run again after a load
    /// for new NPCs to appear.
    /// </summary>
    public void ReloadData() => _npcIdDropdown.Options = IdChoices.Texts(_editorData.NpcLookIds);
}
