/*
 * Compares the shaders that Gradient makes with Skia's own gradient shaders, byte by byte on a
 * bitmap of 300 by 200. A named case pairs a Gradient with an equivalent SKShader; the theory
 * receives the name and looks the pair up. Both go through Render, and the largest difference
 * decides. Points lie in a unit square measured from the bottom left, which Flipped turns over for
 * Skia.
 */
using SkiaSharp;

namespace Vestrel.Engine.Tests;

public sealed class GradientTests
{
    private const int Width = 300;
    private const int Height = 200;

    // A channel may differ by this much from a gradient that a shader computes for every pixel.
    private const int ChannelTolerance = 3;

    private static readonly Color Gold = Color.Hex(0xFFC34D);
    private static readonly Color Plum = Color.Hex(0x54408F);
    private static readonly Color Faded = new(0.2f, 0.6f, 0.9f, 0.25f);

    public static TheoryData<string> Cases => [.. Gradients.Keys];

    /// <summary>
    /// A property rather than a field, so each read makes new shaders, and a test case takes one
    /// pair from its own set.
    /// </summary>
    private static Dictionary<string, (Gradient Drawn, SKShader Computed)> Gradients => new()
    {
        ["vertical"] = (Gradient.Vertical(Gold, Plum), Linear(new(0, 1), new(0, 0), [Gold, Plum])),
        ["horizontal, fading"] = (Gradient.Horizontal(Gold, Faded, Color.Clear), Linear(new(0, 0), new(1, 0), [Gold, Faded, Color.Clear])),
        ["slanting, inside the shape, with a steep stop"] = (
            Gradient.Linear(new(0.2f, 0.1f), new(0.9f, 0.7f), [Gold, Plum, Color.White], [0, 0.5f, 0.55f]),
            Linear(new(0.2f, 0.1f), new(0.9f, 0.7f), [Gold, Plum, Color.White], [0, 0.5f, 0.55f])),
        ["radial"] = (Gradient.Radial(Color.White, Gold, Faded), Radial(new(0.5f), 0.5f, [Color.White, Gold, Faded])),
        ["radial, off centre and beyond the shape"] = (
            Gradient.Radial(new(0.3f, 0.6f), 0.75f, [Faded, Plum], [0.5f, 1]),
            Radial(new(0.3f, 0.6f), 0.75f, [Faded, Plum], [0.5f, 1])),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_gradient_fills_a_shape_as_a_gradient_shader_would(string name)
    {
        var (drawn, computed) = Gradients[name];
        // The computed shader spans a unit square until this matrix stretches it over the shape: a
        // radius of 0.5 becomes an ellipse reaching 150 pixels sideways and 100 up and down.
        using var expected = Render(paint => paint.Shader = computed.WithLocalMatrix(SKMatrix.CreateScale(Width, Height)));
        using var actual = Render(paint => paint.Shader = drawn.ShaderOver(SKRect.Create(Width, Height)));

        // Premultiplied, as they are blended: where a colour is nearly clear, its channels hardly matter.
        var e = expected.GetPixelSpan();
        var a = actual.GetPixelSpan();
        var worst = (Off: 0, At: 0);
        for (var i = 0; i < e.Length; i++)
        {
            var off = Math.Abs(e[i] - a[i]);
            worst = off > worst.Off ? (off, i) : worst;
        }

        // Four bytes make a pixel, in rows of 300: byte 1205 belongs to pixel 301, which is (1,
        // 1).
        var pixel = worst.At / 4;
        Assert.True(worst.Off <= ChannelTolerance, $"{worst.Off} off at ({pixel % Width}, {pixel / Width})");
    }

    [Fact]
    public void A_gradient_with_no_length_fills_with_its_last_colour()
    {
        // Start and end coincide, so no point has a place along the line; the last colour is
        // expected to fill the shape.
        var gradient = Gradient.Linear(new(0.5f, 0.5f), new(0.5f, 0.5f), [Gold, Plum]);
        using var shown = Render(paint => paint.Shader = gradient.ShaderOver(SKRect.Create(Width, Height)));

        Assert.Equal(Plum.ToSkia(), shown.GetPixel(Width / 2, Height / 2));
        Assert.True(gradient.IsOpaque);
    }

    private static SKBitmap Render(Action<SKPaint> paintWith)
    {
        // The bitmap passes to the caller, which has to dispose it.
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        paintWith(paint);
        canvas.DrawRect(0, 0, Width, Height, paint);
        return bitmap;
    }

    /// <summary>
    /// Without stops Skia spreads the colours evenly.
    /// </summary>
    private static SKShader Linear(Vector2 from, Vector2 to, Color[] colors, float[]? stops = null) =>
        SKShader.CreateLinearGradient(Flipped(from), Flipped(to), Array.ConvertAll(colors, c => c.ToSkia()), stops, SKShaderTileMode.Clamp);

    private static SKShader Radial(Vector2 centre, float radius, Color[] colors, float[]? stops = null) =>
        SKShader.CreateRadialGradient(Flipped(centre), radius, Array.ConvertAll(colors, c => c.ToSkia()), stops, SKShaderTileMode.Clamp);

    // Points are given from the bottom left.
    private static SKPoint Flipped(Vector2 point) => new(point.X, 1 - point.Y);
}
