/*
 * Bakes one SVG into one PNG. Each named sprite, or else the whole drawing, becomes a Cutout;
 * ShelfPacker places the cutouts, they are drawn onto one sheet, and Pixels encodes it with the
 * stamp. The sidecar is written from the same cutouts and places, so the three lists must stay in
 * the same order.
 */
using SkiaSharp;

namespace Vestrel.Bake;

/// <summary>SVG to PNG, with a sidecar when the drawing is a sheet or says anything about its sprite.</summary>
internal sealed class PictureRecipe(string sourcesFolder) : IRecipe
{
    private const float DefaultPixelsPerUnit = 100;

    private static readonly string[] SpriteAttributes = ["data-border", "data-pivot", "data-ppu", "data-crop"];

    private readonly Embedding _embedding = new(sourcesFolder);

    public string Folder => "Art";

    public string SourceExtension => ".svg";

    public string OutputExtension => ".png";

    public int Version => 2;

    public string Read(string path) => _embedding.Read(path);

    public Baked Bake(string source, string stamp)
    {
        var drawing = Drawing.Parse(source);
        // Groups that share a name become one sprite: Only keeps them all in the picture, while
        // the attributes come from the first.
        var groups = drawing.Sprites.DistinctBy(Drawing.NameOf).ToList();
        var names = groups.ConvertAll(Drawing.NameOf);
        // Sprites are cropped to their ink regardless of "data-crop", which matters only for a
        // drawing without sprites and defaults to false.
        List<Cutout> cutouts = names.Count > 0
            ? [.. groups.Select(group => new Cutout(drawing.Only(Drawing.NameOf(group)), group, crop: true))]
            : [new Cutout(drawing, drawing.Root, crop: (bool?)drawing.Root.Attribute("data-crop") ?? false)];

        var (size, places) = ShelfPacker.Pack([.. cutouts.Select(cutout => cutout.Size)]);
        using var sheet = Pixels.Blank(size);
        using var canvas = new SKCanvas(sheet);
        foreach (var (cutout, place) in cutouts.Zip(places))
        {
            cutout.DrawOn(canvas, place);
            // Frees the pixels only; the sidecar below still reads the cutout's sizes and
            // attributes.
            cutout.Dispose();
        }

        var needsSidecar = names.Count > 0 || SpriteAttributes.Any(attribute => drawing.Root.Attribute(attribute) is not null);
        var sidecar = needsSidecar ? string.Join('\n', Sidecar(names, cutouts, places, size.Height)) + "\n" : null;
        return new Baked(Pixels.EncodePng(sheet, stamp), sidecar);
    }

    private static IEnumerable<string> Sidecar(List<string> names, List<Cutout> cutouts, SKRectI[] places, int sheetHeight)
    {
        // The sheet has a single scale, taken from the first sprite's group or, failing that, from
        // the root.
        var pixelsPerUnit = cutouts[0].Numbers("data-ppu", 1)?[0] ?? DefaultPixelsPerUnit;
        List<string> lines = ["Picture:", FormattableString.Invariant($"  spritePixelsToUnits: {pixelsPerUnit}")];
        if (names.Count == 0)
        {
            return [.. lines, .. cutouts[0].Describe(places[0], sheetHeight).Select(line => "  " + line)];
        }

        lines.AddRange("  spriteSheet:", "    sprites:");
        foreach (var (name, cutout, place) in names.Zip(cutouts, places))
        {
            // Inside single quotes a quote is written twice: Bob's becomes 'Bob''s'.
            lines.Add($"    - name: '{name.Replace("'", "''", StringComparison.Ordinal)}'");
            lines.AddRange(cutout.Describe(place, sheetHeight).Select(line => "      " + line));
        }

        return lines;
    }
}
