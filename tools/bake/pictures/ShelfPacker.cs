/*
 * Tries a range of sheet widths, lays the boxes out in rows for each, and keeps the best layout.
 */
using SkiaSharp;

namespace Vestrel.Bake;

/// <summary>Lays boxes out in rows, tallest first, on the smallest of a few sheet widths.</summary>
internal static class ShelfPacker
{
    private const int Gap = 2;
    private const int WidthStep = 64;
    private const int MaxWidth = 4096;

    public static (SKSizeI Sheet, SKRectI[] Places) Pack(IReadOnlyList<SKSizeI> boxes)
    {
        var widest = boxes.Max(box => box.Width);
        // With a widest box of 100 this tries 62 widths, from 100 to 4004. A box beyond the limit
        // still gets one try, at its own width.
        return Enumerable.Range(0, Math.Max(1, (MaxWidth - widest) / WidthStep))
            .Select(step => Pack(boxes, widest + (step * WidthStep)))
            .MinBy(packing => (packing.Sheet.Height > MaxWidth, (long)packing.Sheet.Width * packing.Sheet.Height));
    }

    private static (SKSizeI Sheet, SKRectI[] Places) Pack(IReadOnlyList<SKSizeI> boxes, int width)
    {
        var places = new SKRectI[boxes.Count];
        var sheet = SKSizeI.Empty;
        var next = SKPointI.Empty;
        // The index travels with the box, so places keep the caller's order despite the sorting.
        foreach (var (index, box) in boxes.Index().OrderByDescending(entry => entry.Item.Height))
        {
            // At width 100, a box of 60 puts the next at 62; one of 50 would end at 112, so it
            // starts a new row.
            if (next.X + box.Width > width)
            {
                next = new SKPointI(0, sheet.Height + Gap);
            }

            var place = places[index] = SKRectI.Create(next, box);
            sheet = new SKSizeI(Math.Max(sheet.Width, place.Right), Math.Max(sheet.Height, place.Bottom));
            next.X = place.Right + Gap;
        }

        return (sheet, places);
    }
}
