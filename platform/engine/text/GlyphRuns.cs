/*
 * Gathers the placed glyphs of a text block into Skia text blobs and rectangles once, in the
 * constructor, and then paints them on each call of Draw. Glyphs that share a face and a style
 * form one run, because a blob is drawn with one paint colour. Draw goes over the runs once for
 * the shadow, once for the outline and last for the letters, so no run's outline covers another's
 * letters. The visible count is fixed at construction, so a change of it needs a new object, and
 * Dispose frees the native blobs.
 */
using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>The visible part of a text block, gathered into as few draw calls as its styles allow.</summary>
internal sealed class GlyphRuns : IDisposable
{
    // Fractions of the font size.
    private const float RuleThickness = 0.06f;
    private const float UnderlineDrop = 0.1f;
    private const float StrikeRise = 0.32f;

    private readonly List<(SKTextBlob Glyphs, SKRect[] Rules, SpanStyle Style)> _runs = [];

    public GlyphRuns(TextBlock block, int visibleCharacters)
    {
        // Grouping keeps the block's order inside each run, which Rules needs to tell which glyphs
        // touch.
        var runs = block.Glyphs
            .Where(placed => placed.Glyph.Index < visibleCharacters && placed.Glyph.Style.Alpha > 0)
            .GroupBy(placed => (placed.Glyph.Face, placed.Glyph.Style));
        foreach (var run in runs)
        {
            // Blanks leave no ink but still go to Rules, so that an underline can cross the space
            // between two words.
            var inked = run.Where(placed => !placed.Glyph.IsBlank).ToArray();
            if (inked.Length > 0)
            {
                _runs.Add((Gather(inked), Rules(run), run.Key.Style));
            }
        }
    }

    /// <summary>A colour tag replaces the label's colour. It still fades with it, as outline and shadow do.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, Color color, Outline outline, Shadow shadow)
    {
        paint.StrokeJoin = SKStrokeJoin.Round;
        if (shadow.Color.A > 0)
        {
            Swell(paint, outline.Width + shadow.Spread);
            using var blur = shadow.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Sigma) : null;
            paint.MaskFilter = blur;
            // Offsets count upwards while the canvas counts downwards, hence the minus; the shift
            // is undone below because the later passes use the same canvas.
            canvas.Translate(shadow.Offset.X, -shadow.Offset.Y);
            Draw(canvas, paint, shadow.Color.WithAlpha(shadow.Color.A * color.A).ToSkia(), obeyTags: false);
            canvas.Translate(-shadow.Offset.X, shadow.Offset.Y);
            paint.MaskFilter = null;
        }

        if (outline.Width > 0)
        {
            Swell(paint, outline.Width);
            Draw(canvas, paint, outline.Color.WithAlpha(outline.Color.A * color.A).ToSkia(), obeyTags: false);
        }

        Swell(paint, 0);
        Draw(canvas, paint, color.ToSkia(), obeyTags: true);
    }

    public void Dispose() => _runs.ForEach(run => run.Glyphs.Dispose());

    private void Draw(SKCanvas canvas, SKPaint paint, SKColor color, bool obeyTags)
    {
        foreach (var (glyphs, rules, style) in _runs)
        {
            // Alphas multiply: a label at 128 and a style at 128 give 128 * 128 / 255, so 64.
            var ink = obeyTags && style.Color is { } tagged ? Faded(tagged, color.Alpha) : color;
            paint.Color = Faded(ink, style.Alpha);
            canvas.DrawText(glyphs, 0, 0, paint);
            foreach (var rule in rules)
            {
                canvas.DrawRect(rule, paint);
            }
        }
    }

    /// <summary>
    /// A stroke straddles the letter's edge, so a reach of 3 needs a width of 6.
    /// </summary>
    private static void Swell(SKPaint paint, float reach) =>
        (paint.Style, paint.StrokeWidth) = (reach > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, 2 * Math.Max(0, reach));

    private static SKColor Faded(SKColor color, byte alpha) => color.WithAlpha((byte)(color.Alpha * alpha / byte.MaxValue));

    private static SKTextBlob Gather(PlacedGlyph[] glyphs)
    {
        // The first glyph's face and size serve the whole blob.
        using var font = glyphs[0].Glyph.Face.AtSize(glyphs[0].Size);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(Array.ConvertAll(glyphs, placed => placed.Glyph.Id), font, Array.ConvertAll(glyphs, Origin));
        return builder.Build()!;
    }

    private static SKPoint Origin(PlacedGlyph placed) =>
        new(placed.Cell.Left + placed.Glyph.Offset.X * placed.Size, placed.Baseline + placed.Glyph.Offset.Y * placed.Size);

    private static SKRect[] Rules(IEnumerable<PlacedGlyph> run)
    {
        var style = run.First().Glyph.Style.Style;
        return
        [
            .. style.HasFlag(FontStyle.Underline) ? Rules(run, UnderlineDrop) : [],
            .. style.HasFlag(FontStyle.Strikethrough) ? Rules(run, -StrikeRise) : [],
        ];
    }

    /// <summary>One rule for each stretch of touching glyphs, ending at its last letter.</summary>
    private static List<SKRect> Rules(IEnumerable<PlacedGlyph> run, float drop)
    {
        var rules = new List<SKRect>();
        SKRect? previous = null;
        var joins = false;
        foreach (var (glyph, size, cell, baseline) in run)
        {
            // A glyph of another style in between, or a new line, breaks the join. Letters at 0–10
            // and 14–22 with a blank at 10–14 yield one rule, 0–22; a trailing blank adds nothing.
            joins &= previous?.Right == cell.Left && previous?.Top == cell.Top;
            previous = cell;
            if (glyph.IsBlank)
            {
                continue;
            }

            if (!joins)
            {
                rules.Add(SKRect.Create(cell.Left, baseline + drop * size, 0, RuleThickness * size));
            }

            rules[^1] = rules[^1] with { Right = cell.Right };
            joins = true;
        }

        return rules;
    }
}
