namespace Vestrel.Services;

/// <summary>The sheet that a phone would slide over the game. It is plain on purpose, so that nobody takes it for the game's own.</summary>
public static class SystemDialog
{
    private const int AboveTheGame = 100;
    private const float Margin = 56;
    private const float ButtonHeight = 116;

    private static readonly Color Ink = Color.Hex(0x1F2430);
    private static readonly Color Grey = Color.Hex(0x5C6478);
    private static readonly Color Accent = Color.Hex(0x2F63D8);
    private static readonly Color Pale = Color.Hex(0xE8ECF5);

    /// <param name="onAnswer">Gets the index of the button that was tapped, after the sheet has gone.</param>
    /// <param name="buttons">From the top down; the first is the one suggested.</param>
    public static void Show(string title, string text, Action<int> onAnswer, params string[] buttons)
    {
        var root = new Canvas { SortingOrder = AboveTheGame, OverridesSorting = true }.On(nameof(SystemDialog)).KeptAcrossScenes()
            .SceneObject;
        var sheet = new Shape { Color = Color.White, Radius = 48, IsHitTarget = true }.On("Sheet")
            .Across(Anchor.Bottom, height: 0, y: 32, margin: 32).FitHeight().Column(gap: 28, padding: Margin).With(
                Text(title, Font.Heading, 56, Ink),
                Text(text, Font.Body, 40, Grey));
        foreach (var (index, caption) in buttons.Index())
        {
            sheet.With(Choice(caption, isSuggested: index == 0, () =>
            {
                root.SetActive(false);
                root.Destroy();
                onAnswer(index);
            }));
        }

        root.Add(new KeyboardHolder());
        Scenes.Add(root.With(new Shape { Color = Color.Hex(0x000000, alpha: 0.55f), IsHitTarget = true }.On("Shade").Fill(), sheet));
    }

    private static Label Text(string text, Font font, float size, Color color) =>
        new Label { Text = text, Font = font, FontSize = size, Color = color, Alignment = Anchor.Center, IsHitTarget = false }.On("Label");

    private static Button Choice(string caption, bool isSuggested, Action onTap)
    {
        var plate = new Shape { Color = isSuggested ? Accent : Pale, Radius = ButtonHeight / 2, IsHitTarget = true }.On("SystemButton");
        var button = plate.Size(0, ButtonHeight).With(Text(caption, Font.BodyBold, 42, isSuggested ? Color.White : Ink).Fill())
            .Add(new Button { TargetGraphic = plate });
        button.Clicked.Add(onTap);
        return button;
    }
}
