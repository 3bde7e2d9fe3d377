/*
 * Puts the widgets of the interface kit on screen and judges them by what is drawn: whether labels
 * fit, which texts are visible, and how a button's colours look in each state. Every test builds
 * its pieces, shows them or raises an event, and lets time run before it measures, since many
 * pieces animate. Pictures are saved on the way for people to look at. Row and Tabs assemble parts
 * of the large sheet, and MeanOf reduces a control to one colour.
 */
using Vestrel.Folivar.UIComponents;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests;

public sealed class KitTests : InterfaceTest
{
    [Fact]
    public void Every_piece_of_the_kit_holds_its_text()
    {
        var price = Kit.Price();
        price.Amount.SetText("25");
        var locked = Kit.Button("Locked", "Locked");
        locked.Interactable = false;
        var (bar, slider, on) = (Kit.Bar("Bar"), Kit.Slider("Slider"), Kit.Toggle("On"));
        (bar.Value, slider.Value, on.IsOn) = (0.6f, 0.6f, true);
        var (progress, animatedSwitch) = (WidgetTemplates.ProgressBar("Progress", color: Palette.SeaLight), WidgetTemplates.Switch("Switch"));
        // Set instantly, so the bar shows its value without an animation towards it.
        progress.SetProgress(0.3f, new ProgressBarDataSettings(Instant: true));
        animatedSwitch.InitToggle(isOn: true);
        var (dots, tooltip) = (WidgetTemplates.Dots(), WidgetTemplates.Tooltip());

        Show(Kit.Group("Sheet").Fill(Metrics.Margin).Column(gap: 36).With(
            Kit.Label(TextStyle.StoryTitle.Left, "Interface kit"),
            Kit.Label(TextStyle.Overline.Left, "Buttons"),
            Kit.ButtonRow(Kit.Button("A", "Continue"), Kit.Button("B", "Not now", ButtonLook.Secondary)),
            Kit.ButtonRow(Kit.PriceButton("C", "Unlock", price), locked),
            Kit.ButtonRow(Kit.Button("D", "Keep", ButtonLook.Positive), Kit.Button("E", "Read it all again from the start", ButtonLook.Dark)),
            Tabs(),
            Row(bar.Flexible(), on, Kit.Toggle("Off"), slider.Flexible()),
            Row(progress.Flexible(), animatedSwitch, dots, Kit.Spinner(80)),
            Row(Kit.Tag("NEW"), Kit.Badge(Kit.Label(TextStyle.Badge, "3")), Kit.Badge(), Kit.Tick(),
                Kit.RoundButton("R", "settings", decides: false), Kit.CloseButton(false)),
            Kit.Card("Card").Column(gap: 24, padding: 40)
                .With(Kit.Label(TextStyle.Heading.OnPaper, "Your name"), Kit.TextField("Name", "Type here")),
            Kit.Panel("Panel").Column(gap: 12, padding: 32).With(
                Kit.Label(TextStyle.Strong.Left, "The Lantern Keeper"),
                Kit.Divider(),
                Kit.Label(TextStyle.Body.Left, "Every night the light goes out at nine, and nobody in the harbour will say why.")),
            tooltip));
        // The array only sets the number of dots, three; its values are not used.
        Array.ForEach([0, 1, 2], _ => dots.AddDot());
        dots.SetAppearance(1);
        // Shown after the sheet is in the scene, with a sentence long enough to have to wrap, and
        // with the screen's bounds to stay within.
        tooltip.ShowTooltip(
            "Finish the first episode to open the closet and try on everything in it.", new Vector3(1000, 60, 0), Screen.Bounds);
        Run(1);
        Shot("sheet");

        // Compares the drawn text with the box it was given, allowing one unit for rounding. This
        // covers every label in the scene, and a failure names the text that does not fit.
        Assert.All(Scenes.FindAll<Label>(), label =>
            Assert.True(
                label.TextBounds.Width <= label.SceneObject.Width + 1 && label.TextBounds.Height <= label.SceneObject.Height + 1, label.Text));
    }

    [Fact]
    public void A_page_covers_the_hud_until_its_back_button_is_tapped()
    {
        // A marker on the HUD: its text disappears from Texts while the page covers it and comes
        // back when the page closes.
        Interface.TopHud.With(Kit.Label(TextStyle.Count, "120").Place(Anchor.Right).Size(160, 80));
        Catalogue.AddTemplate("Page", () => Kit.Page("Page", "Settings").Menu(new MenuView(), Kit.Panel("List").Fill(Metrics.Margin)));
        UI.ShowMenu<MenuView>("Page", MenuDisplayOptions.CreateOverlay());
        Run(1);
        Shot("page");
        Assert.Equal(["Settings"], Texts);

        Player.Tap("@BackButton");
        Run(1);
        Assert.Equal(["120"], Texts);
    }

    [Fact]
    public void A_toast_shows_its_message_and_goes_away()
    {
        EventQueue.CallEvent(new ShowToastEvent(this, "Maren trusts you a little more."));
        // Long enough for the toast to be up, and short enough that it has not left; the three
        // seconds further down see it out.
        Run(0.6);
        Shot("toast");
        Assert.Equal(["Maren trusts you a little more."], Texts);

        Run(3);
        Assert.Empty(Texts);
    }

    /// <summary>
    /// A decision that the ring has only just come to looks held, "not yet": dimmed in its own colours, nearer to how it looks ready than
    /// to how a switched-off button looks, which reads as "off".
    /// </summary>
    [Theory]
    [InlineData("primary")]
    [InlineData("positive")]
    public void A_held_button_looks_not_yet_rather_than_off(string look)
    {
        var kind = look == "primary" ? ButtonLook.Primary : ButtonLook.Positive;
        // All three share one text, look and width, so their mean colours differ only through
        // their state.
        var (held, ready, off) = (Kit.Button("Held", "Claim", kind, 500), Kit.Button("Ready", "Claim", kind, 500), Kit.Button("Off", "Claim", kind, 500));
        off.Interactable = false;
        Show(Kit.Group("Buttons").Fill().Column(gap: 200, align: Anchor.Center).With(held, ready, off));
        // Tab brings the ring to the first button, which is why the held one is first in the
        // column.
        Player.Press(Key.Tab);
        // Kept short because the held state passes with time. The assertion below makes sure that
        // the picture is taken while it lasts.
        Run(0.1);
        Assert.Equal(ControlState.Held, held.State);

        var (heldLook, readyLook, offLook) = (MeanOf(held), MeanOf(ready), MeanOf(off));
        // The distances are relative, so the test fixes no exact colours and survives a change of
        // palette as long as held stays closer to ready than to off.
        Assert.True(
            Distance(heldLook, readyLook) < Distance(heldLook, offLook),
            $"held {heldLook}, ready {readyLook}, switched off {offLook}");

        // The straight-line distance between two colours in red, green and blue, without alpha:
        // black and white are √3, about 1.73, apart.
        static float Distance(Color one, Color other) =>
            MathF.Sqrt(MathF.Pow(one.R - other.R, 2) + MathF.Pow(one.G - other.G, 2) + MathF.Pow(one.B - other.B, 2));
    }

    /// <summary>
    /// Averages each channel over the pixels of the control's rectangle on screen, so background
    /// showing at rounded corners counts as well. The control must be laid out and within the
    /// screen: an empty rectangle would make Average throw.
    /// </summary>
    private static Color MeanOf(Control control)
    {
        var place = Canvas.ScreenRect(control.SceneObject);
        using var shot = Renderer.Screenshot();
        // The list is built once, so that the three averages do not each read the screenshot
        // again.
        var pixels = (from y in Enumerable.Range((int)place.Bottom, (int)place.Height)
                      from x in Enumerable.Range((int)place.Left, (int)place.Width)
                      select shot.GetPixel(x, y)).ToList();
        return new Color(pixels.Average(pixel => pixel.R), pixels.Average(pixel => pixel.G), pixels.Average(pixel => pixel.B));
    }

    private static SceneObject Row(params ISceneMember[] members) => Kit.Group("Row").Size(0, 104).Row(gap: 40).With(members);

    /// <summary>
    /// Builds a strip of three tabs, the last one locked. The view has to exist before the tabs, as
    /// each is made with it and the index of its page, so the indexes 0 to 2 must match the three
    /// pages.
    /// </summary>
    private static Shape Tabs()
    {
        // Left out of the layout because the pages become a child of the strip too and would
        // otherwise take a place beside the tabs.
        var pages = Kit.Group("Pages").IgnoreLayout();
        MenuTab[] tabs = [.. Enumerable.Range(0, 3).Select(_ => new MenuTab().On("Page"))];
        var view = pages.With(tabs).Add(new MenuWithTabsView(tabs, pages));
        var locked = TabTemplates.LockableTab(view, 2, "Extras", new LockTabButtonTooltip(WidgetTemplates.Tooltip()));
        locked.SetIsLocked(true);
        return Kit.TabStrip("Tabs").With(pages, TabTemplates.Tab(view, 0, "Outfit"), TabTemplates.Tab(view, 1, "Accessories"), locked);
    }
}
