/*
 * Builds the scene that the window tests draw and compare. Open adds one canvas to Scenes, with a
 * column of title, speech bubble and list under a sprite, and starts two tweens of one second. A
 * test that runs the engine for less than that sees the sprite in motion; one that runs it longer
 * gets a screen at rest.
 */
namespace Vestrel.Desktop.Tests;

/// <summary>A little of everything that the engine draws: text, a masked scroll view, a tinted sprite and a tween.</summary>
internal static class SampleScene
{
    /// <summary>
    /// Mixes styles, sizes, colours, Cyrillic and a star in one label, and ends in words with zero
    /// alpha.
    /// </summary>
    private const string Speech =
        "<i>The tide</i> came in <b>before</b> the <color=#E0425F>lamps</color> were lit, and <u>nobody saw</u> the " +
        "<size=130%>boat</size>. Ждём ★ <s>12</s> <alpha=#00>Still unsaid.";

    private static readonly Color Night = Color.Hex(0x1B1736);
    private static readonly Color Dusk = Color.Hex(0x2E2858);
    private static readonly Color Paper = Color.Hex(0xFFF8EE);
    private static readonly Color Ink = Color.Hex(0x2A1724);
    private static readonly Color Lantern = Color.Hex(0xF6B93F);

    public static void Open()
    {
        var checkers = Texture.FromPixels(2, 2, [Color.White, Color.Grey, Color.Grey, Color.White]).Resized(256, 256);
        var picture = new Image { Sprite = new Sprite(checkers), Color = Lantern }.On("Picture").Place(Anchor.Bottom, -300, 80).Size(220);

        // The picture comes after the backdrop, so it is drawn over the column.
        Scenes.Add(new Canvas().On("Sample").With(
            new Shape { Color = Night }.On("Backdrop").Fill().Column(gap: 48, padding: 48).With(Title(), Bubble(), List().Size(0, 1000)),
            picture));

        // The sprite starts at -300 and crosses to 300 while it turns.
        picture.SceneObject.TweenAnchoredX(300, seconds: 1);
        picture.SceneObject.TweenRotation(45, seconds: 1);
    }

    private static Label Title() => new Label
    {
        Text = "The Lantern Keeper",
        Font = Font.Title,
        FontSize = 108,
        Outline = new Outline(Color.Hex(0xE0425F), 5),
        Shadow = new Shadow(Color.Black, new Vector2(0, -10), Blur: 12),
    }.On("Title");

    private static Shape Bubble() =>
        new Shape { Color = Paper, Radius = 56 }.On("Bubble").Column(padding: 48).FitWidth(max: 900).With(
            new Label { Text = Speech, Font = Font.Comic, FontSize = 56, Color = Ink, Alignment = Anchor.TopLeft }.On("Speech"));

    /// <summary>
    /// The icons and gaps alone need 12 * 96 + 11 * 24 = 1416 units, more than the 1000 that Open
    /// gives the list, so the clip has something to cut.
    /// </summary>
    private static ScrollView List()
    {
        var content = new SceneObject("Content").Across(Anchor.Top, height: 0).Column(gap: 24).FitHeight()
            .With([.. Enumerable.Range(1, 12).Select(Entry)]);
        var viewport = new RectClip { Radius = 48 }.On("List").With(content);
        return viewport.Add(new ScrollView(viewport, content));
    }

    /// <summary>
    /// The text repeats its phrase as often as the entry's number, so early entries fit and late
    /// ones run into the two-line limit and its ellipsis. Entry 3 costs 45 gems.
    /// </summary>
    private static Shape Entry(int number) =>
        new Shape { Color = Dusk, Radius = 36 }.On("Entry").Row(gap: 24, padding: 32).With(
            new Shape { Color = Lantern, IsEllipse = true }.On("Icon").Size(96),
            new Label
            {
                Text = $"Episode {number}: {string.Concat(Enumerable.Repeat("the harbour at night, ", number))}and after",
                Alignment = Anchor.Left,
                MaxLines = 2,
                Overflow = TextOverflow.Ellipsis,
            }.On("Name").Flexible(),
            new Label { Text = $"{number * 15} <b>gems</b>", Font = Font.Heading, Color = Lantern }.On("Price"));
}
