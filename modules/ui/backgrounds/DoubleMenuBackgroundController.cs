/*
 * Runs one fade at a time on two graphics as a layer's menus come and go. An entering menu starts
 * ShowFade, where the top graphic fades in while the bottom one keeps up the dimming of an older
 * menu. A leaving menu starts HideFade, where the top fades out over a bottom that turns to the
 * remaining menu's colour. Both step through Interpolate, and between fades the top graphic alone
 * dims.
 */
namespace Vestrel.UI;

/// <summary>
/// Dims what lies behind a layer's top menu, cross-fading two graphics from one menu's colour to the next. Put both directly under the
/// layer, and the button on the top one.
/// </summary>
public sealed class DoubleMenuBackgroundController(
    MenuLayer menuLayer, Graphic bottomBackground, Graphic topBackground, Button backgroundButton)
    : MenuLayerListener(menuLayer)
{
    private readonly MenuLayer _menuLayer = menuLayer;
    private Routine? _fade;

    public Color BackgroundColor { get; init; } = Color.Black.WithAlpha(0.6f);

    /// <summary>The longest fade; a menu with a shorter clip has a shorter one.</summary>
    public float BackgroundFadeDuration { get; init; } = 0.5f;

    // Menus that ignore the backdrop do not count: it would never hear of their leaving, and stay for good.
    private List<MenuView> StayingMenus =>
        [.. _menuLayer.Views.AllViews.Where(menu => !menu.IgnoreBackground && menu.State < ViewState.Closing)];

    protected override void OnWake()
    {
        backgroundButton.Colors = StateColors.Untinted;
        backgroundButton.Decides = false;   // it only puts the menu away
        // The first ShowFade takes the top graphic's colour as its start, so this makes it rise
        // from alpha 0.
        bottomBackground.Color = topBackground.Color = BackgroundColor.WithAlpha(0);
        bottomBackground.Enabled = topBackground.Enabled = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        backgroundButton.Clicked.Add(ExitCurrentMenu);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        backgroundButton.Clicked.Remove(ExitCurrentMenu);
    }

    protected override void MenuEntered(MenuView menu)
    {
        if (!menu.IgnoreBackground)
        {
            Log.Info("Background showing");
            StartFade(ShowFade(Math.Min(menu.MenuOpenDuration, BackgroundFadeDuration)));
        }
    }

    protected override void MenuOpenCompleted(MenuView menu)
    {
        if (!menu.IgnoreBackground)
        {
            AcceptTapsForTopMenu();
        }
    }

    protected override void MenuExitStarted(MenuView menu)
    {
        if (!menu.IgnoreBackground)
        {
            Log.Info("Background hiding");
            StartFade(HideFade(Math.Min(menu.MenuCloseDuration, BackgroundFadeDuration)));
        }
    }

    protected override void MenuExited(MenuView menu)
    {
        if (menu.IgnoreBackground)
        {
            return;
        }

        Log.Info("Background menu exited");
        AcceptTapsForTopMenu();

        // A menu that is cleared away starts no exit, and so no fade.
        if (_fade is null or { IsDone: true } && topBackground.Enabled)
        {
            // Reached with no fade under way; a HideFade that is still running settles by itself
            // at its end.
            Settle();
        }
    }

    private void AcceptTapsForTopMenu() =>
        backgroundButton.Interactable = _menuLayer.Views.GetTopView() is { ShouldCloseOnBackgroundTap: true };

    private void ExitCurrentMenu()
    {
        if (_menuLayer.CurrentMenu is { IgnoreBackground: false } menu)
        {
            menu.Exit();
        }
    }

    private Color ColorFor(MenuView? menu) => menu is { UseCustomBackground: true } ? menu.BackgroundColor : BackgroundColor;

    private void StartFade(IEnumerator fade)
    {
        // Taps stay off until MenuOpenCompleted or MenuExited sets them again for the menu then on
        // top.
        backgroundButton.Interactable = false;
        // Two fades at once would write the same colours. The new one goes on from the colour that
        // the stopped one left on the top graphic.
        StopAndResetRoutine(ref _fade);
        _fade = StartRoutine(fade);
    }

    private IEnumerator ShowFade(float duration)
    {
        Log.Info("Background showing courtine");
        // The entering menu is itself among StayingMenus, so a count above 1 means an older menu
        // whose dimming the bottom graphic must carry on.
        var (current, target) = (topBackground.Color, ColorFor(_menuLayer.Views.GetTopView()));
        (bottomBackground.Enabled, bottomBackground.Color) = (StayingMenus.Count > 1, current);
        (topBackground.Enabled, topBackground.Color) = (true, current.WithAlpha(0));
        // Each call brings its graphic to the front, so the top one has to come second to lie over
        // the bottom one.
        bottomBackground.SceneObject.PlaceOver(_menuLayer);
        topBackground.SceneObject.PlaceOver(_menuLayer);
        yield return Interpolate(current.WithAlpha(0), target, current, target, duration);
        // Interpolate stops short of its end colours, and with a duration of 0 its loop does not
        // run, so the target is set here.
        topBackground.Color = target;
        bottomBackground.Enabled = false;
    }

    private IEnumerator HideFade(float duration)
    {
        Log.Info("Background hiding courutine");
        var remaining = StayingMenus.LastOrDefault();
        var (current, target) = (topBackground.Color, ColorFor(remaining));
        (bottomBackground.Enabled, bottomBackground.Color) = (remaining is not null, current.WithAlpha(0));
        // With no remaining menu this moves nothing, and the bottom graphic is disabled.
        bottomBackground.SceneObject.PlaceBehind(remaining);
        yield return Interpolate(current, target.WithAlpha(0), current, target, duration);
        Settle();
        Log.Info("Background hide fade finished");
    }

    /// <summary>The bottom graphic makes up for whatever the top one lacks of the dimming as a whole.</summary>
    private IEnumerator Interpolate(Color topStart, Color topEnd, Color wholeStart, Color wholeEnd, float duration)
    {
        Log.Info("Interpolating background colors");
        for (var elapsed = 0f; elapsed < duration; elapsed += FrameTime.Delta)
        {
            var top = Color.Lerp(topStart, topEnd, elapsed / duration);
            var whole = Color.Lerp(wholeStart, wholeEnd, elapsed / duration);
            topBackground.Color = top;
            // Halfway between two menus of alpha 0.6 the top has 0.3, so the bottom gets the root
            // of 0.36 - 0.09, about 0.52. Abs keeps a rounding error from putting a negative
            // number under the root.
            bottomBackground.Color = whole.WithAlpha(MathF.Sqrt(MathF.Abs(whole.A * whole.A - top.A * top.A)));
            yield return null;
        }
    }

    /// <summary>
    /// The top graphic takes over the place and colour in which the bottom one ended its fade, so
    /// the swap does not show and the button lies behind the remaining menu.
    /// </summary>
    private void Settle()
    {
        var remaining = StayingMenus.LastOrDefault();
        topBackground.Enabled = remaining is not null;
        bottomBackground.Enabled = false;
        if (remaining is null)
        {
            Log.Info("Setting top and bottom background to inactive");
            return;
        }

        topBackground.Color = ColorFor(remaining);
        topBackground.SceneObject.PlaceBehind(remaining);
        Log.Info("Setting top background to target color and disableing bottom background" + topBackground.Color);
    }
}
