namespace Vestrel.Folivar.VisualEditor;

/// <summary>Opens the editor's scene when the start-up tasks are done.</summary>
internal sealed class VisualEditorStartController : EventScheduler
{
    public const string MainSceneName = "VisualEditorScene";

    protected override void OnStart() => Subscribe<GameLoadedEvent>(_ => Catalogue.LoadScene(MainSceneName));
}
