/*
 * Registers the main scene and builds the objects of the first one. The event system, the shell
 * canvas and the data loader's object are marked to be kept across scenes, while the loading tasks
 * and the splash belong to this scene alone.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>Runs the start-up tasks, and brings what lasts the whole run: the console, the popups and the loaders.</summary>
internal static class BootScene
{
    public const string Name = "VisualEditorBootScene";

    public static IEnumerable<SceneObject> Build(EditorAssets assets)
    {
        // Registered as a function, so the main scene is not built here.
        Catalogue.AddScene(VisualEditorStartController.MainSceneName, () => VisualEditorScene.Build(assets));

        // The order of 1 puts the console and the popups above canvases that keep the default
        // order.
        var shell = new Canvas { SortingOrder = 1 }.On("Shell").KeptAcrossScenes().With(new ConsoleLog());
        var dataLoader = new VisualEditorDataLoader(assets.Settings, assets.Data, ClosetItemCategories.CreateMapping()).On("EditorSystems");
        dataLoader.KeptAcrossScenes()
            .Having(new PopupController(assets.UI, shell), new ProjectAssetLoader(assets.EditorSystems, assets.Data));

        // One accessor serves both sides: LoadingController receives it, and the splash label is
        // bound to its data.
        var loading = new LoadingDataAccessor();
        var tasks = new LoadingTaskProvider(assets.Settings, dataLoader, assets.UI).On("Loading");
        tasks.Having(new VisualEditorStartController(), new LoadingController(tasks, loading));
        return [EventSystem.Build().KeptAcrossScenes(), shell, dataLoader, tasks, Splash(loading.LoadingData)];
    }

    private static SceneObject Splash(LoadingData loading) => new Canvas().On("Splash").With(
        new Shape { Color = Theme.Bar }.On("backdrop").Fill().Column(Theme.Gap, align: Anchor.Center).With(
            ShellLayouts.Brand(size: 64),
            Widgets.Text("").Fit().Bound(loading, data => data.ProgressText, (label, text) => label.Text = text)));
}
