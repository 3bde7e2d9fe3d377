/*
 * Supplies the start-up tasks of the editor in the order they depend on each other.
 */
namespace Vestrel.Folivar.VisualEditor;

internal sealed class LoadingTaskProvider(
    VisualEditorSettingsAccessor settingsAccessor,
    VisualEditorDataLoader dataLoader,
    VyrnBehaviourContainer uiContainer) : VyrnBehaviour, ILoadingTaskProvider
{
    /// <summary>
    /// Built at the first read and then kept, since the tasks carry their own done state. The
    /// PopupController must be in the container by that time.
    /// </summary>
    public IEnumerable<ILoadingTask> Tasks => field ??= CreateTasks(settingsAccessor.Settings, uiContainer.Require<PopupController>());

    /// <summary>
    /// The stored path is loaded before it is checked, and the log file and the data loader both
    /// rely on the checked path.
    /// </summary>
    private ILoadingTask[] CreateTasks(VisualEditorSettings settings, IPopupController popupController) =>
    [
        new LoadEditorSettingsTask(settings),
        new CheckProjectPathTask(settings, popupController),
        new ConsoleLogFileWriterTask(settings),
        new LoadEditorDataTask(dataLoader, settings, popupController),
    ];
}
