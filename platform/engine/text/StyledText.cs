/*
 * Scans the source once, left to right, adding to the characters, styles and source indices
 * together, so that one index serves all three. ShapedText reads the result through Plain and
 * StyleAt.
 */
using System.Text;

namespace Vestrel.Engine;

/// <summary>A text with its tags and escapes resolved: the characters to show, and for each its style and where it was written.</summary>
internal sealed class StyledText
{
    private readonly List<SpanStyle> _styles = [];
    private readonly List<int> _sourceIndices = [];

    public StyledText(string source, FontStyle style, bool rich)
    {
        var markup = new MarkupState(style);
        var plain = new StringBuilder(source.Length);
        for (var index = 0; index < source.Length;)
        {
            var (character, length) = rich ? ReadMarkup(source, index, markup) : (source[index], 1);
            // An applied tag yields null: its length is skipped and nothing is added.
            if (character is { } shown and not '\r')
            {
                plain.Append(style.HasFlag(FontStyle.UpperCase) ? char.ToUpperInvariant(shown) : shown);
                _styles.Add(markup.Current);
                _sourceIndices.Add(index);
            }

            index += length;
        }

        Plain = plain.ToString();
    }

    public string Plain { get; }

    public SpanStyle StyleAt(int index) => _styles[index];

    /// <summary>How many of the shown characters were written before a place in the source.</summary>
    public int CountBefore(int sourceIndex)
    {
        // The indices only rise, so a miss gives the complement of the next larger one's position.
        // For a<b>c they are 0 and 4, and place 2 gives 1.
        var found = _sourceIndices.BinarySearch(sourceIndex);
        return found >= 0 ? found : ~found;
    }

    private static (char? Character, int Length) ReadMarkup(string source, int index, MarkupState markup)
    {
        switch (source.AsSpan(index))
        {
            case ['\\', 'n', ..]:
                return ('\n', 2);
            case ['\\', 't', ..]:
                return ('\t', 2);
            // Another opening bracket before the closing one, or nothing between them, makes this
            // plain text. The length end + 2 counts both brackets.
            case ['<', .. var rest] when rest.IndexOfAny('<', '>') is > 0 and var end && rest[end] == '>':
                var tag = rest[..end].ToString();
                if (tag.TrimEnd('/', ' ').Equals("br", StringComparison.OrdinalIgnoreCase))
                {
                    return ('\n', end + 2);
                }

                // A refused tag yields just its bracket, and the scan resumes right after it.
                return markup.Apply(tag) ? (null, end + 2) : ('<', 1);
            default:
                return (source[index], 1);
        }
    }
}
