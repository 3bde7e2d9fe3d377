/*
 * Checks that popups stacked on one menu layer share a single dimming image, and that its fade can
 * be turned round midway. xUnit builds a new instance for each test, so the constructor sets up a
 * fresh layer, backdrop and badge. The tests then open, tap and close popups, and call Run between
 * steps so that the 0.5 s fades can end before anything is asserted.
 */
namespace Vestrel.UI.Tests;

public sealed class SingleBackdropTests : ScreenTest
{
    private static readonly MenuDisplayOptions Overlay = MenuDisplayOptions.CreateOverlay();

    private readonly MenuLayer _layer = new MenuLayer().On("MenuLayer").Fill();
    private readonly Image _dim = new Image { Color = new Color(0, 0, 0, 0.6f) }.On("Dim").Fill();
    private readonly SceneObject _badge = new("Badge");
    private readonly VyrnBehaviourContainer _ui = new();

    public SingleBackdropTests()
    {
        _dim.Add(new MenuMenuBackgroundView { FadeDuration = 0.5f });
        _layer.With(_dim).Having(new SingleMenuBackgroundController(_layer, _dim.SceneObject));
        Show(new UIController(_ui).On("UI").Fill().With(_layer));
        Show(_badge.Having(new HideWhileMenuVisible(_ui, _badge)));
        Catalogue.AddTemplate("Popup", () => new Popup().On("Popup").Size(600));
    }

    [Fact]
    public void One_backdrop_dims_the_layer_until_its_last_menu_leaves_and_a_tap_on_it_closes_the_top_one()
    {
        var lower = _layer.ShowMenu<Popup>("Popup", Overlay);
        Run(1);
        var upper = _layer.ShowMenu<Popup>("Popup", Overlay);
        Run(1);
        Assert.Equal((0.6f, true, false), (_dim.Alpha, _dim.Enabled, _badge.IsActive));

        TapCorner();
        Run(1);
        Assert.True(upper.Result!.IsGone);
        Assert.Equal((false, 0.6f, true), (lower.Result!.IsGone, _dim.Alpha, _dim.Enabled));

        // The lower popup now refuses background taps. A second popup is opened and closed over it
        // first, so the refusal must still hold once the lower one is on top again.
        lower.Result.ShouldCloseOnBackgroundTap = false;
        upper = _layer.ShowMenu<Popup>("Popup", Overlay);
        Run(1);
        upper.Result!.Exit();
        Run(1);
        TapCorner();
        Run(1);
        Assert.False(lower.Result.IsGone);

        lower.Result.Exit();
        // 0.1 s falls inside the 0.5 s fade, so the image must still be enabled here and go off
        // only after the next second.
        Run(0.1);
        Assert.True(_dim.Enabled);
        Run(1);
        Assert.Equal((false, true), (_dim.Enabled, _badge.IsActive));
    }

    [Fact]
    public void Showing_the_backdrop_while_it_fades_out_stops_the_fade_out()
    {
        var backdrop = _dim.SceneObject.Require<MenuMenuBackgroundView>();
        backdrop.Show();
        Run(1);
        backdrop.Hide();
        Run(0.25);
        backdrop.Show();
        Run(1);

        Assert.Equal((true, 0.6f), (backdrop.Visible, _dim.Alpha));
    }

    private static void TapCorner()
    {
        HostInput.PressPointer(new Vector2(20, 20));
        HostInput.ReleasePointer(new Vector2(20, 20));
        Step();
    }

    private sealed class Popup : MenuView;
}
