namespace Vestrel.Folivar.VisualEditor;

/// <summary>Everything that exists once in a run of the editor.</summary>
internal sealed class EditorAssets(string projectPath)
{
    public VisualEditorSettingsAccessor Settings { get; } = new(new VisualEditorSettings
    {
        ProjectPath = projectPath,
        ThumbnailSettings = ThumbnailFraming.Create(),
    });

    public VisualEditorDataAccessor Data { get; } = new();

    public VyrnBehaviourContainer UI { get; } = new();

    public VyrnBehaviourContainer EditorSystems { get; } = new();
}
