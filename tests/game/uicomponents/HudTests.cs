/*
 * Checks the HUD against the menus below or above it, and the style that a game event gives to one
 * of its elements. The first test opens and closes menus in turn, and AfterThis compares the close
 * button's sign, the sorting order and the opacity after every step, so each step depends on the
 * stack left by the one before. The second feeds decoded parameters to an element and raises the
 * event they name.
 */
using Vestrel.Folivar.PlayerData;
using Vestrel.Folivar.UIComponents;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests;

public sealed class HudTests : InterfaceTest
{
    private SceneObject Hud => Interface.TopHud.SelfAndAncestors().First(part => part.Name == "HudLayer");

    /// <summary>
    /// Joins the names of all visible signs: none gives an empty string, and two at once would run
    /// together and match no expected name.
    /// </summary>
    private string CloseSign =>
        string.Concat(Hud.Find("SafeArea/HudCloseButton")!.GetAllInChildren<Image>().Where(sign => Renderer.IsVisible(sign))
            .Select(sign => sign.Sprite!.Name));

    [Fact]
    public void The_hud_follows_the_top_menu_and_its_button_closes_that_menu()
    {
        Catalogue.AddTemplate("Shop", () => Kit.Page("Shop").Menu(new MenuView()).UnderHud(XButtonVisibility.Visible));
        Catalogue.AddTemplate("Popup", () => Kit.Popup("Popup").Menu(new MenuView()));

        // One Shop shows the closing sign, and a second on top of it the back sign. The popup is
        // not built with UnderHud: it covers the HUD and hides the sign. Closing the three in turn
        // retraces those states down to an empty stack.
        AfterThis(() => Open("Shop"), "glyph_close", SortingOrders.HudAboveMenus);
        AfterThis(() => Open("Shop"), "glyph_back", SortingOrders.HudAboveMenus);
        AfterThis(() => Open("Popup"), "", SortingOrders.HudBelowMenus);
        AfterThis(() => Player.Tap("@CloseButton"), "glyph_back", SortingOrders.HudAboveMenus);
        AfterThis(() => Player.Tap("@HudCloseButton"), "glyph_close", SortingOrders.HudAboveMenus);
        AfterThis(() => Player.Tap("@HudCloseButton"), "", SortingOrders.HudAboveMenus);
        Assert.Equal(0, Interface.MenuLayer.Views.Count);
    }

    [Fact]
    public void A_hud_button_takes_the_style_that_game_data_ties_to_an_event()
    {
        var parameters = new UIParameters();
        parameters.Decode(new JsonDecoder("""
            { "hudButtonGroups": { "top": [{ "uiStyle": "NoBackground", "activationEvents": [{ "name": "ViewAnsweredEvent" }, { "name": "Typo" }] }] } }
            """));
        Shared.Profiles.SetParameters(ParametersContainer.Of(parameters));
        var plate = Kit.Panel("Plate");
        var styles = new Dictionary<HudElementUIStyle, AdaptiveHudUIState> { [HudElementUIStyle.NoBackground] = new([], [plate]) };
        Show(Kit.Group("Gear").With(plate).Having(new AdaptiveHudElement("top", styles), new HudElementUIController(Shared.Profiles)));
        // The unknown name is reported as an error, while ViewAnsweredEvent beside it still works.
        ExpectError("Event type 'Typo' in AdaptiveHudElement 'Gear' not found.");

        EventQueue.CallEvent(new ViewAnsweredEvent(this, "Question", "Yes"));
        Run(0.5);
        // The plate is in the second list of the NoBackground state, and it has faded out entirely
        // once that state is active.
        Assert.Equal(0, plate.Alpha);
    }

    private void Open(string address) => UI.ShowMenu<MenuView>(address, MenuDisplayOptions.CreateOverlay());

    private void AfterThis(Action action, string closeSign, int sortingOrder)
    {
        action();
        // A second lets the transitions end, so that the alpha of 1 below means a HUD fully shown.
        Run(1);
        Assert.Equal((closeSign, sortingOrder, 1f), (CloseSign, Hud.Require<Canvas>().SortingOrder, Hud.Require<GraphicGroup>().Alpha));
    }
}
