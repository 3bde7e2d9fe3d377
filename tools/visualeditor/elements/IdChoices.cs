/*
 * Turns ids into drop-down texts and back, in the invariant culture both ways, so that a text made
 * here parses to the same id.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>Ids as drop-downs show them.</summary>
internal static class IdChoices
{
    public const string None = "-";
    public const string CreateNew = "Create New";

    public static string Text(int? id) => id?.ToString(CultureInfo.InvariantCulture) ?? None;

    public static List<string> Texts(IEnumerable<int> ids) => [.. ids.Select(id => Text(id))];

    /// <summary>
    /// None and CreateNew are not numbers, so both give null.
    /// </summary>
    public static int? Parse(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var id) ? id : null;
}
