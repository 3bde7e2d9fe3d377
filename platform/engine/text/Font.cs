namespace Vestrel.Engine;

/// <summary>A family and a weight (400 is regular, 700 bold). Where the family is not installed, the system's own stands in.</summary>
public sealed record Font(string Family, int Weight = Font.RegularWeight)
{
    public const int RegularWeight = 400;
    public const int BoldWeight = 700;
    public const int BlackWeight = 900;

    public static Font Body { get; } = new("Lato");

    public static Font BodyBold { get; } = new("Lato", BoldWeight);

    public static Font Heading { get; } = new("Lato", BlackWeight);

    public static Font Title { get; } = new("Vollkorn", BoldWeight);

    public static Font Comic { get; } = new("Comic Neue", BoldWeight);
}

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    Strikethrough = 8,
    UpperCase = 16,
}
