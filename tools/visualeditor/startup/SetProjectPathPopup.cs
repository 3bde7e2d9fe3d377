namespace Vestrel.Folivar.VisualEditor;

/// <summary>Asks for the project folder, and stays until it is given one.</summary>
internal sealed class SetProjectPathPopup : Component
{
    public const string LayoutName = "SetProjectPathPopup";
    public const string InputErrorClass = "input-error";

    private readonly VisualEditorSettings _settings;
    private readonly Action? _onPathSet;
    private readonly TextField _pathField;

    /// <param name="loadError">Why the project at the path that the field shows could not be loaded.</param>
    public SetProjectPathPopup(VisualEditorSettings settings, Action? onPathSet, bool canCancel = false, string? loadError = null)
    {
        (_settings, _onPathSet) = (settings, onPathSet);
        var root = NamedLayouts.Build(LayoutName).Having(this);
        _pathField = root.Query<TextField>("pathInputField");
        _pathField.SetSilently(settings.ProjectPath);
        _pathField.Submitted.Add(_ => SetPath());
        root.OnClick("setPathButton", SetPath);
        root.OnClick("cancelButton", root.Destroy);
        root.Query("cancelButton").SetActive(canCancel);
        if (loadError is not null)
        {
            var message = root.Query<Label>("loadErrorMessage");
            message.Text = $"The project could not be loaded:\n{loadError}\nMend it, then open the folder again.";
            message.SceneObject.SetActive(true);
        }
    }

    protected override void OnStart()
    {
        // The field scrolls to its caret, for which it must know its width.
        Layout.Rebuild(SceneObject);
        _pathField.BeginEditing();
    }

    private void SetPath()
    {
        if (!_settings.IsProject(_pathField.Text))
        {
            SceneObject.Query("incorrectPathMessage").SetActive(true);
            _pathField.SceneObject.SetClass(InputErrorClass, true);
            return;
        }

        // Scripts run inside the project, where a relative path would lead elsewhere.
        _settings.ProjectPath = Path.GetFullPath(_pathField.Text);
        Preferences.SetString(VisualEditorSettings.ProjectPathKey, _settings.ProjectPath);
        _onPathSet?.Invoke();
        SceneObject.Destroy();
    }
}
