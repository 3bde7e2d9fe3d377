using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>The box that a text is set in. <c>Lean</c> is the share of the spare room that goes to the left and above.</summary>
internal readonly record struct TextBox(Vector2 Size, Vector2 Lean, bool Wrap, TextOverflow Overflow, int MaxLines)
{
    public float MaxWidth => Size.X > 0 ? Size.X + LineBreaker.Tolerance : float.PositiveInfinity;

    public float MaxHeight => Size.Y > 0 ? Size.Y + LineBreaker.Tolerance : float.PositiveInfinity;

    public float WrapWidth => Wrap && Size.X > 0 ? Size.X : float.PositiveInfinity;
}

/// <summary>A glyph in its place: <c>Cell</c> is as wide as its advance and as high as its line.</summary>
internal readonly record struct PlacedGlyph(Glyph Glyph, float Size, SKRect Cell, float Baseline);

/// <summary>A shaped text set in a box, measured from the box's top left with y down.</summary>
internal sealed class TextBlock
{
    private const float FitStep = 0.5f;

    // Capitals and ascenders above the baseline, descenders and the underline below, as a share of the font size.
    private const float LetterHeight = 1.2f;

    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly List<(int Index, SKPoint Top, float Height)> _caretStops = [];

    public TextBlock(ShapedText text, TextMetrics metrics, TextBox box)
    {
        FontSize = metrics.FontSize;
        var lines = LineBreaker.Break(text, metrics, box.WrapWidth);
        var shown = lines[..CountShown(lines, box)];
        LineCount = shown.Count;
        IsCut = shown.Count < lines.Count;

        var height = shown.Sum(line => line.Height);
        var top = (box.Size.Y - height) * box.Lean.Y;
        var width = 0f;
        for (var i = 0; i < shown.Count; i++)
        {
            var glyphs = text.Glyphs[shown[i].Start..shown[i].End];
            var losesText = shown[i].Width > box.MaxWidth || (i == shown.Count - 1 && shown.Count < lines.Count);
            if (box.Overflow == TextOverflow.Ellipsis && losesText && glyphs.Length > 0)
            {
                glyphs = EndInEllipsis(glyphs, metrics, box.MaxWidth);
                IsCut = true;
            }

            var lineWidth = LineBreaker.WidthOf(glyphs, metrics);
            var end = Place(glyphs, shown[i], metrics, new SKPoint((box.Size.X - lineWidth) * box.Lean.X, top));
            if (i == shown.Count - 1)
            {
                _caretStops.Add((text.Text.Plain.Length, end, shown[i].Height));
            }

            width = Math.Max(width, lineWidth);
            top += shown[i].Height;
        }

        Bounds = SKRect.Create((box.Size.X - width) * box.Lean.X, top - height, width, height);
    }

    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    public float FontSize { get; }

    public int LineCount { get; }

    public bool IsCut { get; }

    public SKRect Bounds { get; }

    public static Vector2 Measure(ShapedText text, TextMetrics metrics, float width, int maxLines)
    {
        var lines = LineBreaker.Break(text, metrics, width).Take(maxLines).ToList();
        return text.Glyphs.Length == 0 ? Vector2.Zero : new Vector2(lines.Max(line => line.Width), lines.Sum(line => line.Height));
    }

    /// <summary>
    /// The largest size, from the given one down to the least, at which the whole text is in the box and no word is split.
    /// </summary>
    public static TextMetrics ShrinkToFit(ShapedText text, TextMetrics metrics, TextBox box, float leastSize)
    {
        if (leastSize >= metrics.FontSize || Fits(text, metrics, box))
        {
            return metrics;
        }

        var (fitting, tooLarge) = (leastSize, metrics.FontSize);
        while (tooLarge - fitting > FitStep)
        {
            var middle = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = Fits(text, metrics with { FontSize = middle }, box) ? (middle, tooLarge) : (fitting, middle);
        }

        return metrics with { FontSize = fitting };
    }

    public string? LinkAt(SKPoint point) => _glyphs.Find(placed => placed.Cell.Contains(point)).Glyph.Style?.Link;

    /// <summary>
    /// Each link among the first characters shown, in reading order, with the box around its words on the first line it is on: as wide
    /// as those words and as high as their letters, in the middle of the line. A click in the box's middle finds the link.
    /// </summary>
    public List<(string Link, SKRect Box)> LinkBoxes(int shownCharacters)
    {
        var shown = _glyphs.TakeWhile(placed => placed.Glyph.Index < shownCharacters).ToList();
        var boxes = new List<(string, SKRect)>();
        for (var start = 0; start < shown.Count;)
        {
            var link = shown[start].Glyph.Style.Link;
            var end = start + 1;
            while (end < shown.Count && shown[end].Glyph.Style.Link == link)
            {
                end++;
            }

            var letters = shown[start..end].Where(placed => !placed.Glyph.IsBlank).ToList();
            if (link is not null && letters.Count > 0)
            {
                boxes.Add((link, AroundLetters([.. letters.TakeWhile(placed => placed.Cell.Top == letters[0].Cell.Top)])));
            }

            start = end;
        }

        return boxes;
    }

    /// <summary>A box without width, as high as the line, just before a character.</summary>
    public SKRect CaretBefore(int index)
    {
        var stop = _caretStops[Math.Max(0, _caretStops.FindLastIndex(stop => stop.Index <= index))];
        return SKRect.Create(stop.Top, new SKSize(0, stop.Height));
    }

    public int CaretNearest(SKPoint point) =>
        _caretStops.MinBy(stop => (Math.Abs(stop.Top.Y + stop.Height / 2 - point.Y), Math.Abs(stop.Top.X - point.X))).Index;

    private static bool Fits(ShapedText text, TextMetrics metrics, TextBox box)
    {
        var lines = LineBreaker.Break(text, metrics, box.WrapWidth);
        return lines.Count <= box.MaxLines
            && lines.Sum(line => line.Height) <= box.MaxHeight
            && lines.TrueForAll(line => !line.SplitsWord && line.Width <= box.MaxWidth);
    }

    /// <summary>The first line shows even in a box too low for it.</summary>
    private static int CountShown(List<TextLine> lines, TextBox box)
    {
        var room = box.Overflow == TextOverflow.Overflow ? float.PositiveInfinity : box.MaxHeight;
        return Math.Max(1, lines.Take(box.MaxLines).TakeWhile(line => (room -= line.Height) >= 0).Count());
    }

    private static SKRect AroundLetters(List<PlacedGlyph> line)
    {
        var cell = line[0].Cell;
        var height = Math.Min(cell.Height, line.Max(placed => placed.Size) * LetterHeight);
        return SKRect.Create(cell.Left, cell.MidY - (height / 2), line[^1].Cell.Right - cell.Left, height);
    }

    private static Glyph[] EndInEllipsis(Glyph[] glyphs, TextMetrics metrics, float width)
    {
        var ellipsis = ShapedText.EllipsisAfter(glyphs[^1]);
        var room = width - metrics.AdvanceOf(ellipsis);
        var count = glyphs.TakeWhile(glyph => (room -= metrics.AdvanceOf(glyph)) >= 0).Count();
        while (count > 0 && glyphs[count - 1].IsBlank)
        {
            count--;
        }

        return [.. glyphs[..count], ellipsis];
    }

    private SKPoint Place(Glyph[] glyphs, TextLine line, TextMetrics metrics, SKPoint pen)
    {
        foreach (var glyph in glyphs)
        {
            if (_caretStops.Count == 0 || _caretStops[^1].Index != glyph.Index)
            {
                _caretStops.Add((glyph.Index, pen, line.Height));
            }

            var cell = SKRect.Create(pen, new SKSize(metrics.AdvanceOf(glyph), line.Height));
            _glyphs.Add(new PlacedGlyph(glyph, metrics.SizeOf(glyph), cell, pen.Y + line.Baseline));
            pen.X = cell.Right;
        }

        return pen;
    }
}
