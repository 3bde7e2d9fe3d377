namespace Vestrel.Engine;

/// <summary>The sizes that a shaped text is set in.</summary>
internal readonly record struct TextMetrics(float FontSize, float LineSpacing, float LetterSpacing)
{
    public float SizeOf(in Glyph glyph) => glyph.Style.Size.At(FontSize);

    public float AdvanceOf(in Glyph glyph) => glyph.Advance == 0 ? 0 : glyph.Advance * SizeOf(glyph) + LetterSpacing;
}

/// <summary>The glyphs from <c>Start</c> up to <c>End</c>. Blanks at the end belong to the line but not to its width.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Height, float Baseline, bool SplitsWord);

/// <summary>Cuts a shaped text into lines no wider than a width, between words wherever it can.</summary>
internal static class LineBreaker
{
    /// <summary>A box made exactly as wide as its text must not wrap it over a rounding error.</summary>
    public const float Tolerance = 0.05f;

    /// <summary>There is always a line, and one more after a closing line break: the caret needs somewhere to stand.</summary>
    public static List<TextLine> Break(ShapedText text, TextMetrics metrics, float width)
    {
        var glyphs = text.Glyphs;
        var lines = new List<TextLine>();
        for (var start = 0; start < glyphs.Length; start = lines[^1].End)
        {
            var (end, splitsWord) = FindEnd(glyphs, start, metrics, width);
            lines.Add(Measure(text, metrics, start, end, splitsWord));
        }

        if (glyphs is [] or [.., { Character: '\n' }])
        {
            lines.Add(Measure(text, metrics, glyphs.Length, glyphs.Length, splitsWord: false));
        }

        return lines;
    }

    public static float WidthOf(ReadOnlySpan<Glyph> glyphs, TextMetrics metrics)
    {
        float pen = 0, width = 0;
        foreach (ref readonly var glyph in glyphs)
        {
            pen += metrics.AdvanceOf(glyph);
            width = glyph.IsBlank ? width : pen - metrics.LetterSpacing;
        }

        return width;
    }

    private static (int End, bool SplitsWord) FindEnd(Glyph[] glyphs, int start, TextMetrics metrics, float width)
    {
        var pen = 0f;
        var wordStart = start;
        var letterStart = start;
        for (var i = start; i < glyphs.Length; i++)
        {
            if (glyphs[i].Character == '\n')
            {
                return (i + 1, false);
            }

            if (i > start && glyphs[i].Index != glyphs[i - 1].Index)
            {
                letterStart = i;
                wordStart = MayBreakBetween(glyphs[i - 1], glyphs[i]) ? i : wordStart;
            }

            pen += metrics.AdvanceOf(glyphs[i]);
            if (!glyphs[i].IsBlank && letterStart > start && pen - metrics.LetterSpacing > width + Tolerance)
            {
                return wordStart > start ? (wordStart, false) : (letterStart, true);
            }
        }

        return (glyphs.Length, false);
    }

    private static bool MayBreakBetween(in Glyph before, in Glyph after)
    {
        if (after.IsBlank)
        {
            return false;
        }

        return before.IsBlank
            || (before.Character is '-' or '–' or '—' && char.IsLetter(after.Character))
            || (IsWrittenWithoutSpaces(after.Character) && char.IsLetter(after.Character));
    }

    private static bool IsWrittenWithoutSpaces(char character) => character is >= '\u3040' and <= '\u9FFF';

    private static TextLine Measure(ShapedText text, TextMetrics metrics, int start, int end, bool splitsWord)
    {
        var glyphs = text.Glyphs.AsSpan(start..end);
        var size = glyphs.IsEmpty ? metrics.FontSize : 0;
        foreach (ref readonly var glyph in glyphs)
        {
            size = Math.Max(size, metrics.SizeOf(glyph));
        }

        // Capitals stand in the middle of the line, whatever room the font's designer left: a centred label then looks centred.
        var height = size * metrics.LineSpacing;
        return new TextLine(start, end, WidthOf(glyphs, metrics), height, (height + size * text.Face.CapHeight) / 2, splitsWord);
    }
}
