namespace Vestrel.Folivar.Story;

/// <summary>Episode files give the style as its number.</summary>
public enum HintStyle
{
    Default = 0,
    Tutorial = 1,
    Relationship = 2,
    Personality = 3,
    Informational = 4,
    Warning = 5,
}

public sealed class HintData(string text, HintStyle style)
{
    public string Text { get; set; } = text;

    public HintStyle Style { get; } = style;
}
