using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vestrel.Engine;

/// <summary>One loaded font file, ready to shape and to draw. Faces never change, so they live as long as the process.</summary>
internal sealed class FontFace
{
    /// <summary>Shaping is done once at this size; every measure is then a fraction of the font size.</summary>
    public const int UnitsPerEm = 2048;

    private const float UsualCapHeight = 0.7f;
    private const float ImitatedSlant = -0.2f;
    private const int BoldStep = 300;

    private static readonly Dictionary<(Font, bool Bold, bool Italic), FontFace> ByStyle = [];
    private static readonly Dictionary<(string Family, int Weight, bool Italic, bool Thicken), FontFace> ByFile = [];

    private readonly Dictionary<int, FontFace> _byCharacter = [];
    private readonly SKTypeface _typeface;
    private readonly SKFont _probe;
    private readonly bool _italic;
    private readonly bool _thicken;

    private FontFace(SKTypeface typeface, bool italic, bool thicken)
    {
        _typeface = typeface;
        _italic = italic;
        _thicken = thicken;
        _probe = new SKFont(typeface, UnitsPerEm);
        CapHeight = _probe.Metrics.CapHeight > 0 ? _probe.Metrics.CapHeight / UnitsPerEm : UsualCapHeight;
        Shaper = OpenShaper(typeface);
    }

    public HarfBuzzSharp.Font Shaper { get; }

    public float CapHeight { get; }

    public static FontFace Of(Font font, FontStyle style)
    {
        var bold = style.HasFlag(FontStyle.Bold);
        var italic = style.HasFlag(FontStyle.Italic);
        if (!ByStyle.TryGetValue((font, bold, italic), out var face))
        {
            var typeface = Match(font.Family, bold ? Math.Min(font.Weight + BoldStep, Font.BlackWeight) : font.Weight, italic);

            // A font that is already its family's heaviest must still stand out when it is marked bold.
            var thicken = bold && typeface.FontWeight <= Match(font.Family, font.Weight, italic).FontWeight;
            face = ByStyle[(font, bold, italic)] = Load(typeface, italic, thicken);
        }

        return face;
    }

    /// <summary>This face if it has the character, otherwise an installed one that does.</summary>
    public FontFace For(int codePoint)
    {
        if (!_byCharacter.TryGetValue(codePoint, out var face))
        {
            var fallback = _probe.ContainsGlyph(codePoint)
                ? null
                : SKFontManager.Default.MatchCharacter(_typeface.FamilyName, _typeface.FontStyle, null, codePoint);
            face = _byCharacter[codePoint] = fallback is null ? this : Load(fallback, _italic, _thicken);
        }

        return face;
    }

    /// <summary>Unhinted, so that a line is as wide on the screen as it was measured, at any scale.</summary>
    public SKFont AtSize(float size) => new(_typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        BaselineSnap = false,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Embolden = _thicken,
        SkewX = _italic && _typeface.FontSlant == SKFontStyleSlant.Upright ? ImitatedSlant : 0,
    };

    private static SKTypeface Match(string family, int weight, bool italic) =>
        SKTypeface.FromFamilyName(family, weight, (int)SKFontStyleWidth.Normal, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright)
        ?? SKTypeface.Default;

    private static FontFace Load(SKTypeface typeface, bool italic, bool thicken)
    {
        var key = (typeface.FamilyName, typeface.FontWeight, italic, thicken);
        if (!ByFile.TryGetValue(key, out var face))
        {
            face = ByFile[key] = new FontFace(typeface, italic, thicken);
        }

        return face;
    }

    private static HarfBuzzSharp.Font OpenShaper(SKTypeface typeface)
    {
        using var file = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(file, index);
        var shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetFunctionsOpenType();
        return shaper;
    }
}
