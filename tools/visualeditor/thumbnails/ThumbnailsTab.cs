/*
 * Builds the tab's preview and generator around one shared camera when it starts, and links them
 * by events. Loaded editor data refreshes the generator's lists, and each dressed or saved item
 * makes the preview reload its stored thumbnail.
 */
namespace Vestrel.Folivar.VisualEditor;

internal sealed class ThumbnailsTab(
    SceneObject document,
    VyrnBehaviourContainer editorSystemsContainer,
    PopupController popupController,
    VisualEditorSettingsAccessor editorSettingsAccessor,
    VisualEditorDataAccessor editorDataAccessor,
    Texture thumbnailMask,
    ThumbnailCamera thumbnailCamera) : EventScheduler
{
    protected override void OnStart()
    {
        var (root, settings) = (document.Query(nameof(ThumbnailsTab)), editorSettingsAccessor.Settings);
        var runner = new ExternalScriptRunner(settings, popupController);
        var preview = new ThumbnailPreview(root, editorSystemsContainer.Require<ProjectAssetLoader>().AssetLoadingHandler, thumbnailCamera);
        var generator = new ThumbnailGenerator(root, editorDataAccessor.Data, settings, thumbnailMask, thumbnailCamera, runner);

        Subscribe<EditorDataLoadedEvent>(_ => generator.ReloadData());
        Subscribe<ThumbnailItemUpdatedEvent>(item => preview.UpdateThumbnail(item.Subcategory, item.ItemProfileId).Forget());
        // Showing the tab aims the camera and dresses the first item, which ReloadData leaves
        // undone while the tab is hidden.
        root.Add(new ElementWatcher { Shown = generator.RefreshThumbnailView });
    }
}
