namespace Vestrel.Folivar.Closet;

internal static class NameTemplates
{
    private const int LongestName = 16;

    // A name becomes a note: brackets would quote other notes, and angles would be markup in every line.
    private const string ForbiddenCharacters = "[]<>";

    /// <summary>The name with its pencil, at the top of the screen. In a story it takes the place of the progress bar.</summary>
    public static PlayerNameController Panel(SharedAssets shared)
    {
        var text = TextStyle.Title.Sized(56).Dress(new Label { RichText = false, Wrap = false }).On("PlayerName");
        var pencil = Kit.Disc("Pencil", Palette.Coral, 76).Place(Anchor.Right, x: -14).With(Kit.Glyph("edit", 44));
        var plate = new Shape { Color = Palette.Night, Radius = Metrics.Round, Outline = new Outline(Palette.Twilight, 4) }
            .On("EditNameButton");
        var button = Kit.Tappable(plate).WithDecides(false).Place(Anchor.Top, y: ClosetPieces.HudY).Size(830, 104)
            .With(text.Fill(Insets.Symmetric(104, 0)), pencil);
        button.FirstFocus = FirstFocus.Last;   // a side errand: keys begin on the look itself
        var controller = button.Add(new PlayerNameController(text, shared.UI));
        button.Clicked.Add(controller.EditButtonClicked);
        return controller;
    }

    public static EditNameView Popup()
    {
        var frame = Kit.Popup(EditNameView.Address, "What's your name?", emblem: "icon_logo");
        var input = Kit.TextField("NameInput");
        var confirm = Kit.Button("ConfirmNameButton", "Confirm");
        input.CharacterLimit = LongestName;
        input.Accepts = character => !ForbiddenCharacters.Contains(character);

        var view = frame.Menu(new EditNameView(input), input, Kit.ButtonRow(confirm));
        confirm.Clicked.Add(view.ConfirmClicked);
        return view;
    }
}
