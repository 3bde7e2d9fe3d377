/*
 * Sets up the importers of the tab when it starts, and gives them one shared runner, so that their
 * scripts wait in one queue under one popup. The NPC importer is kept in a field because its
 * choices must be refilled after each load of the editor data.
 */
namespace Vestrel.Folivar.VisualEditor;

internal sealed class ImportTab(
    SceneObject document,
    PopupController popupController,
    VisualEditorSettingsAccessor editorSettingsAccessor,
    VisualEditorDataAccessor editorDataAccessor) : EventScheduler
{
    private NpcAssetImporter? _npcAssetImporter;

    /// <summary>
    /// Has no effect until OnStart has created the importer.
    /// </summary>
    public void ReloadData() => _npcAssetImporter?.ReloadData();

    protected override void OnStart()
    {
        var root = document.Query(nameof(ImportTab));
        var runner = new ExternalScriptRunner(editorSettingsAccessor.Settings, popupController);
        _ = new GameDataImporter(root.Query("GameDataImport"), runner);
        _npcAssetImporter = new NpcAssetImporter(root, editorDataAccessor.Data, runner);
        _ = new ItemAssetImporter(root, runner);
        ReloadData();
        Subscribe<EditorDataLoadedEvent>(_ => ReloadData());
    }
}
