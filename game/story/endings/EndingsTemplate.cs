/*
 * Builds the endings page and registers it under the address that EndingsView.Show opens. The row
 * of numbers starts out empty: the view fills it from the two factories it is given, one for the
 * buttons and one for the sparkles between them. Title, description and picture lie in one fader,
 * so that the view can slide and fade them together.
 */
namespace Vestrel.Folivar.Story;

internal static class EndingsTemplate
{
    public static void Register(SharedAssets shared) => Catalogue.AddTemplate(EndingsView.Address, () => Build(shared));

    private static EndingsView Build(SharedAssets shared)
    {
        var page = Kit.Page(EndingsView.Address, "Your Endings");
        var picture = Kit.Picture("Picture", ImageFit.Cover, Metrics.CellRadius).Across(Anchor.Top, 680, y: -32, margin: 32);
        var title = Kit.Label(TextStyle.Title.OnPaper, table: LocalizationTables.Conversation).Across(Anchor.Top, 110, y: -750, margin: 56);
        var description = Kit.Message(table: LocalizationTables.Conversation).Across(Anchor.Top, 300, y: -860, margin: 64);
        var group = Kit.Fader("Preview").Size(1035, 1220).At(0, 170).With(Kit.Card("Card").Fill().With(picture, title, description));
        var card = group.Add(new EndingCardView(shared.Profiles, title, description, picture));
        var numbers = Kit.Group("Numbers").Size(Metrics.ContentWidth, 140).At(0, -600).Row(gap: 16);
        return page.Menu(
            new EndingsView(numbers, Template.Of(Number), () => Kit.Glyph("sparkle", 36, Palette.Haze), card, group),
            Kit.Glow(Palette.Lantern.WithAlpha(0.25f), 1700).At(0, 170),
            card,
            numbers);
    }

    /// <summary>
    /// The label is left blank here, and EndingsViewButton.Init writes the number.
    /// </summary>
    private static EndingsViewButton Number()
    {
        var label = Kit.Label(TextStyle.Heading.Sized(56)).Fill();
        // A number only changes which card is shown, and another press changes it back, so the
        // button is marked as deciding nothing.
        var button = Kit.Tappable(Kit.Disc("Ending", Palette.Coral, 132)).WithDecides(false).With(label);
        return button.Add(new EndingsViewButton(button, label, button.Add(new GraphicGroup())));
    }
}
