namespace Vestrel.Characters;

/// <summary>Reads one layer's addresses and opacity from a look. A look that lacks what an address needs gives none.</summary>
public interface ICharacterItemNameFormatter
{
    string? GetItemNameForLook(IReadOnlyDictionary<string, int> items);

    string? GetColorNameForLook(IReadOnlyDictionary<string, int> colors);

    double GetOpacityForLook(IReadOnlyDictionary<string, double> opacity);
}
