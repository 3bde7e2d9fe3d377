using System.Xml.Linq;
using SkiaSharp;

namespace Vestrel.Bake;

/// <summary>The kept part of a rendered drawing, and what the sidecar must say to put it back in its place.</summary>
internal sealed class Cutout : IDisposable
{
    private readonly XElement _element;
    private readonly SKBitmap _pixels;
    private readonly SKSizeI _canvas;
    private readonly SKRectI _kept;

    /// <param name="element">The root or the sprite's group, whose attributes hold over the root's.</param>
    public Cutout(Drawing drawing, XElement element, bool crop)
    {
        using var whole = drawing.Render();
        _element = element;
        _canvas = whole.Info.Size;
        _kept = crop ? Pixels.Ink(whole) : whole.Info.Rect;
        _pixels = Pixels.Blank(_kept.Size);
        using var canvas = new SKCanvas(_pixels);
        canvas.DrawBitmap(whole, -_kept.Left, -_kept.Top, SKSamplingOptions.Default);
    }

    public SKSizeI Size => _kept.Size;

    public void DrawOn(SKCanvas sheet, SKRectI place) => sheet.DrawBitmap(_pixels, place.Left, place.Top, SKSamplingOptions.Default);

    /// <summary>The sidecar's lines. Rectangles count from the bottom left, and the pivot is a fraction of the kept part.</summary>
    public IEnumerable<string> Describe(SKRectI place, int sheetHeight)
    {
        var pivot = Numbers("data-pivot", 2) ?? [0.5f, 0.5f];
        var offset = new Vector2(_kept.Left, _canvas.Height - _kept.Bottom);
        var inKept = (new Vector2(pivot[0] * _canvas.Width, pivot[1] * _canvas.Height) - offset) / new Vector2(Size.Width, Size.Height);

        yield return FormattableString.Invariant(
            $"rect: {{x: {place.Left}, y: {sheetHeight - place.Bottom}, width: {place.Width}, height: {place.Height}}}");
        yield return FormattableString.Invariant($"pivot: {{x: {inKept.X}, y: {inKept.Y}}}");
        yield return FormattableString.Invariant(
            $"canvas: {{x: {offset.X}, y: {offset.Y}, width: {_canvas.Width}, height: {_canvas.Height}}}");
        if (Numbers("data-border", 4) is [var left, var bottom, var right, var top])
        {
            yield return FormattableString.Invariant($"border: {{left: {left}, bottom: {bottom}, right: {right}, top: {top}}}");
        }
    }

    public float[]? Numbers(string attribute, int count)
    {
        if (_element.AncestorsAndSelf().Attributes(attribute).FirstOrDefault() is not { } found)
        {
            return null;
        }

        var words = found.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length == count
            ? [.. words.Select(word => float.Parse(word, CultureInfo.InvariantCulture))]
            : throw new InvalidDataException($"{attribute} needs {count} numbers");
    }

    public void Dispose() => _pixels.Dispose();
}
