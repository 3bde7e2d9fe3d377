/*
 * Holds an SVG as an XML tree that can be cut down to chosen sprites and rendered. Parse builds
 * the tree, Only returns a reduced copy, and Render turns the tree back into text for the SVG
 * library, so it draws whatever the tree holds at that moment.
 */
using System.Text;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Vestrel.Bake;

/// <summary>An SVG document. Its top-level groups with a "data-sprite" name can each be drawn alone.</summary>
internal sealed class Drawing(XElement root)
{
    private const string SpriteAttribute = "data-sprite";

    public XElement Root { get; } = root;

    /// <summary>
    /// Looks at direct children of the root only; a marked group deeper down is drawn as part of
    /// its parent.
    /// </summary>
    public IEnumerable<XElement> Sprites => Root.Elements().Where(element => element.Attribute(SpriteAttribute) is not null);

    public static Drawing Parse(string svg)
    {
        // The reader's default is to throw on a DOCTYPE, which SVG files often carry; this skips
        // it.
        using var reader = XmlReader.Create(new StringReader(svg), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        return new Drawing(XElement.Load(reader));
    }

    public static string NameOf(XElement sprite) => sprite.Attribute(SpriteAttribute)!.Value;

    /// <summary>A copy without the other sprites. They move to the definitions, as the kept ones may use their shapes.</summary>
    public Drawing Only(params string[] names)
    {
        if (names.Except(Sprites.Select(NameOf)).FirstOrDefault() is { } unknown)
        {
            throw new InvalidDataException($"there is no sprite \"{unknown}\"");
        }

        // A deep copy, so the same drawing can be reduced again for its next sprite.
        var copy = new Drawing(new XElement(Root));
        var others = copy.Sprites.Where(sprite => !names.Contains(NameOf(sprite))).ToList();
        others.Remove();
        // The namespace is needed for the element to count as SVG. Groups without any id are
        // dropped, since nothing can refer to them.
        copy.Root.AddFirst(new XElement(Root.Name.Namespace + "defs", others.Where(HasReferableShapes)));
        return copy;
    }

    public SKBitmap Render()
    {
        using var svg = new SKSvg();
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes(ToString()));
        var picture = svg.Load(stream) ?? throw new InvalidDataException("the drawing is not valid SVG");
        // A side of 99.6 becomes 100 pixels, while 0.4 becomes 0 and is refused below.
        var size = new SKSizeI((int)MathF.Round(picture.CullRect.Width), (int)MathF.Round(picture.CullRect.Height));
        if (size.Width <= 0 || size.Height <= 0)
        {
            throw new InvalidDataException("the drawing has no width or no height");
        }

        var bitmap = Pixels.Blank(size);
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    public override string ToString() => Root.ToString(SaveOptions.DisableFormatting);

    private static bool HasReferableShapes(XElement group) => group.DescendantsAndSelf().Attributes("id").Any();
}
