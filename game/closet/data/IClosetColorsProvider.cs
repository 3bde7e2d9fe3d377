namespace Vestrel.Folivar.Closet;

/// <summary>A swatch: the id that a look stores, and what it looks like.</summary>
public sealed record ClosetColor(int Id, Color Color);

public interface IClosetColorsProvider
{
    IEnumerable<string> GetColorTypes();

    ClosetColor? GetColor(string? colorType, int colorId);

    /// <summary>In the order of the ids. One that the palette lacks is left out, with a warning.</summary>
    IEnumerable<ClosetColor> GetColors(string? colorType, IEnumerable<int> colorIds);

    IReadOnlyList<ClosetColor>? GetAllColors(string colorType);
}
