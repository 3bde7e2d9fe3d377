/*
 * Holds up the start until the settings name a folder that passes IsProject. A valid path finishes
 * the task at once; otherwise a popup asks for one, and its callback finishes the task.
 */
namespace Vestrel.Folivar.VisualEditor;

internal sealed class CheckProjectPathTask(VisualEditorSettings settings, IPopupController popupController)
    : LoadingTask("Checking for valid project path", weight: 1)
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<CheckProjectPathTask>(ColorPalette.Jade);

    public override void StartTask(ProgressChanged onProgressChanged)
    {
        if (!settings.IsProject(settings.ProjectPath))
        {
            Logger.LogInfo("Project path not set or invalid. Prompting user to set a valid path.");
            popupController.ShowPopup(new SetProjectPathPopup(settings, OnProjectPathSet));
            // IsDone stays false here. The popup is opened without a cancel button, so a valid
            // path is the way on.
            return;
        }

        Logger.LogInfo("Project path is valid: " + settings.ProjectPath);
        Logger.LogInfo("Python path: " + settings.PythonPath);
        IsDone = true;
    }

    private void OnProjectPathSet()
    {
        Logger.LogInfo("Project path updated to: " + settings.ProjectPath);
        IsDone = true;
    }
}
