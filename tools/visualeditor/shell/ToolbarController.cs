/*
 * Connects the toolbar's buttons to the project path popup and to the events that request a data
 * reload or a character capture. It does no loading itself: other code answers the events.
 */
namespace Vestrel.Folivar.VisualEditor;

internal sealed class ToolbarController(
    SceneObject document,
    PopupController popupController,
    VisualEditorSettingsAccessor editorSettingsAccessor) : VyrnBehaviour
{
    private readonly VisualEditorSettings _editorSettings = editorSettingsAccessor.Settings;

    protected override void OnStart()
    {
        document.OnClick("setProjectPathButton", AskForProjectPath);
        document.OnClick("reloadDataButton", RequestReload);
        document.OnClick("captureCharacterButton", () => EventQueue.CallEvent(new CharacterCaptureRequestedEvent(this)));
        ShowProjectPath();
    }

    private void AskForProjectPath()
    {
        // The popup writes the new path into these same settings before it calls OnPathSet, so the
        // old one must be remembered here. Confirming an unchanged path then causes no reload.
        var before = _editorSettings.ProjectPath;
        popupController.ShowPopup(new SetProjectPathPopup(_editorSettings, OnPathSet, canCancel: true));

        // A save works out its id from the loaded data, which must therefore be this project's.
        void OnPathSet()
        {
            if (_editorSettings.ProjectPath != before)
            {
                ShowProjectPath();
                RequestReload();
            }
        }
    }

    private void ShowProjectPath() => document.Query<Label>("projectPathLabel").Text = _editorSettings.ProjectPath;

    private void RequestReload() => EventQueue.CallEvent(new EditorDataLoadRequestedEvent(this));
}
