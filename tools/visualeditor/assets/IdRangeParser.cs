/*
 * Turns a typed list of ids and ranges into those of the available choices that it covers.
 */
namespace Vestrel.Folivar.VisualEditor;

internal static class IdRangeParser
{
    private const StringSplitOptions Pieces = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    /// <summary>The choices that a text such as "3-5,9" names, ascending; null when it is malformed or names none.</summary>
    public static List<int>? ParseRange(string? rangeText, IEnumerable<string> availableChoices)
    {
        var validIds = availableChoices.Select(IdChoices.Parse).OfType<int>().ToList();
        SortedSet<int> ids = [];
        foreach (var piece in rangeText?.Split(',', Pieces) ?? [])
        {
            var bounds = piece.Split('-');
            // A single number is both its own bounds, so "9" runs from 9 to 9, while "3-5-7" is
            // malformed.
            if (bounds.Length > 2 || IdChoices.Parse(bounds[0]) is not { } from || IdChoices.Parse(bounds[^1]) is not { } to)
            {
                return null;
            }

            // Bounds may come in either order: with 3, 4 and 9 available, "5-3" gives 3 and 4.
            ids.UnionWith(validIds.Where(id => id >= Math.Min(from, to) && id <= Math.Max(from, to)));
        }

        return ids.Count > 0 ? [.. ids] : null;
    }
}
