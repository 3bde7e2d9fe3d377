namespace Vestrel.Folivar.VisualEditor;

/// <summary>
/// Loads the project. One that cannot be loaded is asked for again, since the toolbar is not there yet to change it; the popup
/// says what failed, for a broken file fails again at the same path until it is mended.
/// </summary>
internal sealed class LoadEditorDataTask(VisualEditorDataLoader dataLoader, VisualEditorSettings settings, IPopupController popupController)
    : LoadingTask("Loading data", weight: 1)
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<LoadEditorDataTask>(ColorPalette.Jade);

    public override void StartTask(ProgressChanged onProgressChanged) => Load().Forget();

    private async Task Load()
    {
        try
        {
            await dataLoader.LoadAllData();
            IsDone = dataLoader.IsLoaded;
        }
        catch (Exception error)
        {
            Logger.LogException(error);
            popupController.ShowPopup(new SetProjectPathPopup(settings, () => Load().Forget(), loadError: error.Message));
        }
    }
}
