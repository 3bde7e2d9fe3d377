/*
 * Keeps the tags that are open at the current point of a text and folds them into one SpanStyle.
 * StyledText passes each tag to Apply in reading order and stores Current with each character that
 * it keeps. Apply splits the tag into name and value, lets Open or Close change the state, then
 * builds a new Current.
 */
using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>The tags that are open while a text is read. Each kind nests by itself, so tags may overlap.</summary>
internal sealed class MarkupState(FontStyle baseStyle)
{
    private static readonly Dictionary<string, FontStyle> StyleTags = new()
    {
        ["b"] = FontStyle.Bold,
        ["i"] = FontStyle.Italic,
        ["u"] = FontStyle.Underline,
        ["s"] = FontStyle.Strikethrough,
    };

    /// <summary>
    /// A list, since a closing tag takes out its own style wherever it stands: after
    /// &lt;b&gt;&lt;i&gt;&lt;/b&gt; italic remains, and after &lt;b&gt;&lt;b&gt;&lt;/b&gt; the text
    /// is still bold.
    /// </summary>
    private readonly List<FontStyle> _styles = [];
    private readonly Stack<SKColor?> _colors = [];
    private readonly Stack<SpanSize> _sizes = [];
    /// <summary>
    /// Links don't nest: a second one replaces the first, and one closing tag ends it.
    /// </summary>
    private string? _link;
    /// <summary>
    /// No tag closes this, so a value holds until the next alpha tag.
    /// </summary>
    private byte _alpha = byte.MaxValue;

    public SpanStyle Current { get; private set; } = new(baseStyle);

    /// <summary>Takes what stands between the angle brackets; false when that is no tag, and so is to be shown as written.</summary>
    public bool Apply(string tag)
    {
        var parts = tag.Split('=', 2, StringSplitOptions.TrimEntries);
        var name = parts[0].ToLowerInvariant();
        var known = name.StartsWith('/') ? Close(name[1..]) : Open(name, parts.Length > 1 ? parts[1].Trim('"', '\'') : null);
        Current = new SpanStyle(_styles.Aggregate(baseStyle, (all, style) => all | style))
        {
            Color = _colors.TryPeek(out var color) ? color : null,
            Size = _sizes.TryPeek(out var size) ? size : SpanSize.Unchanged,
            Link = _link,
            Alpha = _alpha,
        };
        return known;
    }

    private bool Open(string name, string? value)
    {
        switch (name, value)
        {
            // A style tag with a value, such as b=1, is refused.
            case (_, null) when StyleTags.TryGetValue(name, out var style):
                _styles.Add(style);
                return true;
            case ("color", not null) when ParseColor(value) is { } color:
                _colors.Push(color);
                return true;
            case ("size", not null) when ParseSize(value) is { } size:
                _sizes.Push(size);
                return true;
            // Exactly two digits after the hash: #80 gives 128.
            case ("alpha", ['#', _, _]) when byte.TryParse(value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var alpha):
                _alpha = alpha;
                return true;
            case ("link", not null):
                _link = value;
                return true;
            default:
                return false;
        }
    }

    private bool Close(string name)
    {
        switch (name)
        {
            case "color":
                // With none open this does nothing, yet the tag still counts as known and is not
                // shown.
                _colors.TryPop(out _);
                return true;
            case "size":
                _sizes.TryPop(out _);
                return true;
            case "link":
                _link = null;
                return true;
            case var _ when StyleTags.TryGetValue(name, out var style):
                _styles.Remove(style);
                return true;
            default:
                return false;
        }
    }

    private static SKColor? ParseColor(string value) =>
        Color.TryParse(value, out var color) ? color.ToSkia() : null;

    private static SpanSize? ParseSize(string value)
    {
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            || !float.IsFinite(number))
        {
            return null;
        }

        // The percent sign is tested first. 150% gives factor 1.5, +4 adds 4 to the label's size,
        // and 30 is 30 whatever that size.
        return value switch
        {
            [.., '%'] => new SpanSize(number / 100, 0),
            ['+' or '-', ..] => new SpanSize(1, number),
            _ => new SpanSize(0, number),
        };
    }
}
