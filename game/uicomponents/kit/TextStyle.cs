/*
 * Keeps the game's text presets as immutable records. Each modifier returns a changed copy, so a
 * shared preset stays as it is and calls can be chained, as in Body.Sized(48).OnPaper.Left. A
 * label takes on a style only when Dress writes the values to it, so modifiers must come before
 * that call.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>A kind of text. The styles are coloured for the dark backdrop; <see cref="OnPaper"/> turns one for a card.</summary>
public sealed record TextStyle(Font Font, float Size, Color Color)
{
    public static readonly TextStyle StoryTitle = new(Font.Title, 96, Palette.Paper) { LineSpacing = 1 };
    public static readonly TextStyle Title = new(Font.Title, 68, Palette.Paper) { LineSpacing = 1.1f };
    public static readonly TextStyle Heading = new(Font.Heading, 48, Palette.Paper);
    public static readonly TextStyle Button = new(Font.Heading, 46, Color.White) { LineSpacing = 1 };
    public static readonly TextStyle Count = new(Font.Heading, 38, Palette.Paper);
    public static readonly TextStyle Strong = new(Font.BodyBold, 42, Palette.Paper);
    public static readonly TextStyle Body = new(Font.Body, 38, Palette.Haze) { LineSpacing = 1.3f };
    public static readonly TextStyle Caption = new(Font.BodyBold, 30, Palette.Haze);
    public static readonly TextStyle Overline = new(Font.Heading, 28, Palette.Haze) { LetterSpacing = 4, Casing = FontStyle.UpperCase };
    public static readonly TextStyle Badge = new(Font.Heading, 28, Color.White) { LetterSpacing = 1.5f };
    public static readonly TextStyle Bubble = new(Font.Comic, 56, Palette.Ink);
    public static readonly TextStyle Choice = new(Font.Comic, 50, Palette.Ink) { LineSpacing = 1.1f };
    public static readonly TextStyle Chat = new(Font.Comic, 46, Palette.Ink);

    public float LineSpacing { get; init; } = 1.25f;

    public float LetterSpacing { get; init; }

    public FontStyle Casing { get; init; }

    public Vector2 Alignment { get; init; } = Anchor.Center;

    /// <summary>
    /// Haze turns to Plum and any other colour to Ink, even one set through In, so call In after
    /// this to keep a colour. Apply it once: a second pass would turn Plum into Ink.
    /// </summary>
    public TextStyle OnPaper => In(Color == Palette.Haze ? Palette.Plum : Palette.Ink);

    public TextStyle Left => this with { Alignment = Anchor.Left };

    public TextStyle Right => this with { Alignment = Anchor.Right };

    public TextStyle TopLeft => this with { Alignment = Anchor.TopLeft };

    public TextStyle In(Color color) => this with { Color = color };

    /// <summary>
    /// Dress derives the smallest size from this one: 48 may shrink to 32, 30 only to 22, and 18
    /// not at all.
    /// </summary>
    public TextStyle Sized(float size) => this with { Size = size };

    /// <summary>A text that is too long for its box, as translations often are, shrinks by up to a third.</summary>
    public T Dress<T>(T label) where T : Label
    {
        (label.Font, label.FontSize, label.MinFontSize, label.Color) = (Font, Size, MathF.Min(Size, MathF.Max(Size * 2 / 3, 22)), Color);
        (label.LineSpacing, label.LetterSpacing, label.Style, label.Alignment) = (LineSpacing, LetterSpacing, Casing, Alignment);
        // Lets a press on the words reach the plate or button behind them.
        label.IsHitTarget = false;
        return label;
    }
}
