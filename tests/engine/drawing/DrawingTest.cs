/*
 * Supplies drawing tests with scene pieces and a pixel check. A test spawns its canvas, camera or
 * tiles first; AssertScreen then takes a single screenshot, a third of the screen's size unless
 * told otherwise, and compares the colours at the listed points.
 */
namespace Vestrel.Engine.Tests;

/// <summary>Builds small scenes and reads their pixels. Points are given from the middle of the screen.</summary>
public abstract class DrawingTest : EngineTest
{
    private const float ShotScale = 1 / 3f;
    private const float Tolerance = 0.03f;

    protected static Canvas Show(params ReadOnlySpan<ISceneMember?> children) => Spawn(new Canvas().On("Canvas").With(children));

    /// <summary>A camera that shows one world unit as a hundred pixels.</summary>
    protected static Camera SpawnCamera() => Spawn(new Camera { HalfHeight = Screen.Height / 200 });

    protected static Image Box(Color color, float size = 200) => new Image { Color = color }.On("Box").Size(size);

    protected static Texture Solid(Color color, int width = 1, int height = 1) =>
        Texture.FromPixels(width, height, [.. Enumerable.Repeat(color, width * height)]);

    /// <summary>
    /// One texture pixel covers the given number of world units, as half a pixel per unit does for
    /// two. Under SpawnCamera the default tile is thus 200 screen pixels wide, like Box.
    /// </summary>
    protected static WorldSprite Tile(Color color, float units = 2) =>
        new WorldSprite { Sprite = new Sprite(Solid(color)) { PixelsPerUnit = 1 / units } }.On("Tile");

    protected static Vector2 Point(float x, float y) => Screen.Size / 2 + new Vector2(x, y);

    protected static void AssertScreen(params (float X, float Y, Color Color)[] expected) => AssertScreen(ShotScale, expected);

    protected static void AssertScreen(float scale, params (float X, float Y, Color Color)[] expected)
    {
        using var shot = Renderer.Screenshot(scale);
        foreach (var (x, y, color) in expected)
        {
            // The cast drops the fraction. At a third, one shot pixel stands for three screen
            // pixels, so points need to keep a few pixels away from an edge.
            var pixel = Point(x, y) * scale;
            AssertColor(color, shot.GetPixel((int)pixel.X, (int)pixel.Y), $"at ({x}, {y})");
        }
    }

    protected static void AssertColor(Color expected, Color actual, string where = "")
    {
        // Alpha counts like the colour channels; 0.03 is between seven and eight steps of 255.
        var off = Vector4.Abs(new Vector4(expected.R - actual.R, expected.G - actual.G, expected.B - actual.B, expected.A - actual.A));
        Assert.True(Vector4.LessThanAll(off, new Vector4(Tolerance)), $"Expected {expected.ToHex()} but found {actual.ToHex()} {where}");
    }
}
