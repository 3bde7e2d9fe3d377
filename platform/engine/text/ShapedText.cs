using System.Text;
using HarfBuzzSharp;

namespace Vestrel.Engine;

/// <summary>One shape of a face. Its measures are fractions of the font size; <c>Index</c> is the first character it stands for.</summary>
internal readonly record struct Glyph(ushort Id, int Index, char Character, float Advance, Vector2 Offset, FontFace Face, SpanStyle Style)
{
    public bool IsBlank => Character is ' ' or '\t' or '\n' or '\u200B' or '\u3000';
}

/// <summary>A text turned into glyphs. This is the costly step, and it depends on neither size nor width.</summary>
internal sealed class ShapedText
{
    private const float TabAdvance = 1;

    // Letters are revealed and edited one at a time, so none may melt into its neighbour; figures stand level, as prices and counts should.
    private static readonly Feature[] Features = [Feature.Parse("-liga"), Feature.Parse("-clig"), Feature.Parse("+lnum")];

    public ShapedText(string source, Font font, FontStyle style, bool rich)
    {
        Text = new StyledText(source, style, rich);
        Face = FontFace.Of(font, style);
        Glyphs = Shape(font);
    }

    public StyledText Text { get; }

    /// <summary>The face of characters without tags.</summary>
    public FontFace Face { get; }

    public Glyph[] Glyphs { get; }

    /// <summary>The mark for a cut, in the style of the glyph that it follows.</summary>
    public static Glyph EllipsisAfter(Glyph glyph)
    {
        const char Ellipsis = '…';
        var face = glyph.Face.For(Ellipsis);
        face.Shaper.TryGetGlyph(Ellipsis, out var id);
        var advance = face.Shaper.GetHorizontalGlyphAdvance(id) / (float)FontFace.UnitsPerEm;
        return new Glyph((ushort)id, glyph.Index, Ellipsis, advance, Vector2.Zero, face, glyph.Style);
    }

    private Glyph[] Shape(Font font)
    {
        var glyphs = new List<Glyph>(Text.Plain.Length);
        using var buffer = new HarfBuzzSharp.Buffer();
        for (var start = 0; start < Text.Plain.Length;)
        {
            var face = FaceAt(start, font);
            var end = start;
            do
            {
                end += StringInfo.GetNextTextElementLength(Text.Plain, end);
            }
            while (end < Text.Plain.Length && FaceAt(end, font) == face);

            ShapeRun(buffer, face, start, end, glyphs);
            start = end;
        }

        return [.. glyphs];
    }

    private FontFace FaceAt(int index, Font font)
    {
        var face = FontFace.Of(font, Text.StyleAt(index).Style);
        return Rune.TryGetRuneAt(Text.Plain, index, out var rune) && !Rune.IsControl(rune) ? face.For(rune.Value) : face;
    }

    private void ShapeRun(HarfBuzzSharp.Buffer buffer, FontFace face, int start, int end, List<Glyph> glyphs)
    {
        buffer.ClearContents();
        buffer.AddUtf16(Text.Plain, start, end - start);
        buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer, Features);

        var shapes = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < shapes.Length; i++)
        {
            var index = (int)shapes[i].Cluster;
            var character = Text.Plain[index];
            var advance = character switch
            {
                '\n' => 0,
                '\t' => TabAdvance,
                _ => places[i].XAdvance / (float)FontFace.UnitsPerEm,
            };
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) / FontFace.UnitsPerEm;
            glyphs.Add(new Glyph((ushort)shapes[i].Codepoint, index, character, advance, offset, face, Text.StyleAt(index)));
        }
    }
}
