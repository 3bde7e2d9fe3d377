namespace Vestrel.Folivar.Closet;

internal static class NameTemplates
{
    private const int LongestName = 16;

    // A name becomes a note: brackets would quote other notes, and angles would be markup in every line.
    private const string ForbiddenCharacters = "[]<>";

    /// <summary>The name with its pencil, at the top of the screen.</summary>
    public static PlayerNameController Panel(SharedAssets shared)
    {
        var text = TextStyle.Title.Sized(56).Dress(new Label { RichText = false, Wrap = false }).On("PlayerName");
        var button = Kit.Tappable(Kit.Plate("EditNameButton", ClosetPieces.Glass, Metrics.Round)).Place(Anchor.Top, y: -43).Size(500, 104)
            .With(text.Fill(new Insets(Left: 40, Right: 104)), Kit.Disc("Pencil", Palette.Coral, 76).Place(Anchor.Right, x: -14).With(Kit.Glyph("edit", 44)));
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
