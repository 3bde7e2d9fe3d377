namespace Vestrel.Folivar.UIComponents;

/// <summary>
/// What every scene needs to show an interface: the layers for menus, tutorials and toasts, the HUD, and their services. A scene
/// builds it before its own components, fills <see cref="Content"/>, <see cref="TopHud"/> and <see cref="BottomHud"/>, and lists
/// <see cref="Root"/> among its roots.
/// </summary>
public sealed class InterfaceRoot
{
    public const float TopHudHeight = 190;
    public const float BottomHudHeight = 220;

    /// <summary>The scene layer that the interface's camera sees.</summary>
    public const int CameraLayer = 5;

    public InterfaceRoot(SharedAssets shared)
    {
        var camera = BuildCamera();
        var flights = Kit.Layer("AnimationCanvas", SortingOrders.Flights);
        var toasts = Kit.Layer("ToastLayer", SortingOrders.Toasts).Add(new ToastLayer());
        flights.ReceivesInput = false;
        Controller = new UIController(shared.UI) { KeepAcrossScenes = false }.On("Interface");

        Root.With(
            camera,
            Content,
            BuildHud(shared),
            Debugging.DebugTemplates.Hud(shared),
            WithBackdrop(MenuLayer),
            TutorialLayer,
            flights.With(BelowScreenTarget(shared)),
            toasts.Having(new ToastController(Template.Of(WidgetTemplates.Toast), toasts)));
        Root.Having(
            new UICameraContainer(shared.UI, camera) { KeepAcrossScenes = false },
            new UISceneObjectsAnimator(shared.UI, shared.InteractiveObjects, shared.UI, TopHud, BottomHud, flights)
            {
                KeepAcrossScenes = false,
            },
            new MenuTransitionInputToggler(MenuLayer, TutorialLayer));
    }

    public UIController Controller { get; }

    public SceneObject Root => Controller.SceneObject;

    /// <summary>The whole screen under the HUD and the menus, for the scene's own views.</summary>
    public SceneObject Content { get; } = Kit.Layer("Content", SortingOrders.Scene);

    /// <summary>A strip along the top of the screen. The HUD is drawn over the menus, unless the top one asks otherwise.</summary>
    public SceneObject TopHud { get; } = Kit.Group("TopHud").Across(Anchor.Top, TopHudHeight);

    public SceneObject BottomHud { get; } = Kit.Group("BottomHud").Across(Anchor.Bottom, BottomHudHeight);

    public MenuLayer MenuLayer { get; } = Kit.Layer(UIControllerExtensions.MenuLayerName, SortingOrders.Menus).Add(new MenuLayer());

    public MenuLayer TutorialLayer { get; } =
        Kit.Layer(UIControllerExtensions.TutorialLayerName, SortingOrders.Tutorials).Add(new MenuLayer());

    // Its world is the screen itself, so a position means the same on an overlay canvas and on one that this camera shows.
    private static Camera BuildCamera()
    {
        var camera = new Camera { HalfHeight = Screen.Height / 2, LayerMask = 1 << CameraLayer, Depth = 10, Background = Palette.Night }
            .On("UICamera");
        camera.SceneObject.LocalPosition = Screen.Bounds.Center.WithZ();
        return camera;
    }

    private static MenuLayer WithBackdrop(MenuLayer layer)
    {
        var (bottom, top) = (new Shape { IsHitTarget = false }.On("BottomBackdrop").Fill(), new Shape().On("TopBackdrop").Fill());
        var button = top.Add(new Button { Navigable = false });
        return layer.With(bottom, top)
            .Having(new DoubleMenuBackgroundController(layer, bottom, top, button) { BackgroundColor = Palette.Dim });
    }

    private static SceneObject BelowScreenTarget(SharedAssets shared) =>
        Kit.Group("BelowScreen").Place(Anchor.Bottom, y: -260).Size(200)
            .Having(new GenericResourceSceneObjectTarget(shared.InteractiveObjects, GenericResourceTarget.BelowScreen));

    private Canvas BuildHud(SharedAssets shared)
    {
        var hud = Kit.Layer("HudLayer", SortingOrders.HudAboveMenus);
        var shade = Kit.Fade("Shade", Palette.Night.WithAlpha(0.7f), Palette.Night.WithAlpha(0)).Across(Anchor.Top, TopHudHeight * 1.4f);
        var (cross, arrow) = (Kit.Glyph("close", 64, Palette.Ink), Kit.Glyph("back", 64, Palette.Ink));
        var close = Kit.Tappable(Kit.Card("HudCloseButton", Metrics.Round)).WithDecides(false).Place(Anchor.Bottom, y: 56).Size(128).With(cross, arrow);
        close.FirstFocus = FirstFocus.Never;
        close.Having(new AnimatedObject { ShowAnimationClip = Clips.Show(), HideAnimationClip = Clips.Hide() }).Inactive();
        var safeArea = Kit.Group("SafeArea").Fill().Having(new SafeAreaAdjuster()).With(TopHud, BottomHud, close);

        return hud.With(shade.Inactive(), safeArea).Having(
            new HudLayer(),
            new HudElementsController([MenuLayer], close, cross, arrow, hud, hud.Add(new GraphicGroup()), shade),
            new HudElementUIController(shared.Profiles),
            new TopHudPositioner(TopHud));
    }
}
