/*
 * Assembles the editor's scene and returns its four roots: camera, stage, document and
 * controllers. Build makes one figure for each skeleton type and gives the same dictionary to the
 * stage and to the CharacterController, which picks the figure to draw. The tabs are attached
 * last, since they take the finished document and the thumbnails tab needs a camera made from the
 * stage and the controller.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>
/// The stage and the tabs. It is built from the loaded project, whose look configuration says what the figures are made of.
/// </summary>
internal static class VisualEditorScene
{
    public static IEnumerable<SceneObject> Build(EditorAssets assets)
    {
        var camera = StageCamera();
        var background = new WorldSprite { SortingOrder = -1 }.On("Background");
        var figures = Figures(assets);
        var stage = new CharacterViewportController(camera).On("Stage").With([background, .. figures.Values]);
        var characters = new CharacterController(assets.Data, assets.Settings, figures).On("Controllers");

        var document = ShellLayouts.Document();
        var popups = assets.UI.Require<PopupController>();
        var thumbnailCamera = new ThumbnailCamera(stage, characters);
        var mask = ThumbnailFraming.CreateMask();
        characters.Having(
            new BackgroundPreview(background, assets.Data),
            new EditorFocusListener(popups),
            new ToolbarController(document, popups, assets.Settings),
            new ConfiguratorTab(document, assets.Data, assets.Settings),
            new ThumbnailsTab(document, assets.EditorSystems, popups, assets.Settings, assets.Data, mask, thumbnailCamera),
            new ImportTab(document, popups, assets.Settings, assets.Data));
        return [camera, stage, document, characters];
    }

    /// <summary>Frames a figure between the panels, with its cut lower edge just behind the status bar.</summary>
    private static Camera StageCamera()
    {
        // The height between toolbar and status bar, plus 2 pixels, holds the full canvas, so a
        // figure centred there reaches one pixel under either bar.
        var pixelsPerUnit = (Screen.Height - Theme.ToolbarHeight - Theme.StatusBarHeight + 2) / FigureCanvas.Units.Y;
        var offCentre = new Vector2(Theme.LeftPanelWidth - Theme.RightPanelWidth, Theme.StatusBarHeight - Theme.ToolbarHeight) / 2;
        var camera = new Camera { HalfHeight = Screen.Height / 2 / pixelsPerUnit, Background = Theme.Stage }.On("Camera");
        // The camera moves against the offset: with a left panel 100 pixels wider than the right
        // one, it goes 50 pixels left and the figure appears 50 to the right.
        camera.SceneObject.LocalPosition = (-offCentre / pixelsPerUnit).WithZ();
        return camera;
    }

    private static Dictionary<SkeletonType, CharacterWithItemsLookView> Figures(EditorAssets assets)
    {
        var config = assets.Data.Data.LookConfig;
        // Distinct keeps ToDictionary from throwing where two configured skeletons share a type.
        return config.Skeletons.Select(skeleton => skeleton.SkeletonType).Distinct()
            .ToDictionary(skeleton => skeleton, skeleton => FigureTemplate.Build(config, skeleton, AddLoader).View);

        IItemLoader AddLoader(WorldSprite layer) => layer.Add(new ProjectItemLoader(layer, assets.EditorSystems, assets.Data.Data));
    }
}
