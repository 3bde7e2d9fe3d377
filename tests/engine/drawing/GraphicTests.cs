/*
 * Checks how pictures come out: cropping, slicing, filling, shapes, clips, group alpha and the
 * size of a canvas, by showing a small scene and reading screen points. The tests of Halving and
 * CardForm work on raw Skia memory instead and compare it with values calculated in the test. The
 * remaining ones paint or render into textures and read those back. Screen points are measured
 * from the middle, so a box of size 200 reaches from -100 to 100, and the probe points follow from
 * the sizes in that way.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using static Vestrel.Engine.Color;

namespace Vestrel.Engine.Tests;

public sealed class GraphicTests : DrawingTest
{
    [Fact]
    public void A_cropped_sprite_of_a_sheet_keeps_its_place_on_its_canvas()
    {
        var sheet = Texture.FromPixels(4, 8, [.. Enumerable.Repeat(Red, 16), .. Enumerable.Repeat(White, 16)]);
        // The 4 by 4 crop sits at (4, 4) on a canvas of 8 by 8, which the image draws at 400: it
        // covers the top right quarter, from 0 to 200 both ways.
        var topRight = new Sprite(sheet, new Rect(0, 4, 4, 4)) { Size = new Vector2(8), Offset = new Vector2(4) };
        Show(new Image { Sprite = topRight, Color = Green }.On("Image").Size(400));

        AssertScreen((100, 100, Green), (-100, 100, Black), (100, -100, Black));
    }

    [Fact]
    public void A_sliced_sprite_keeps_the_size_of_its_border()
    {
        var pixels = Enumerable.Range(0, 60 * 60).Select(i => i % 60 < 20 ? Red : i / 60 < 10 ? Green : Blue);
        // The border takes in the 20 red columns at the left and the 10 green rows at the bottom
        // with 4 pixels to spare. Kept at their own size on a panel of 600, red ends at -280 and
        // green at -290; plain stretching would carry red to -100.
        var sprite = new Sprite(Texture.FromPixels(60, 60, [.. pixels])) { Border = new Vector4(24, 14, 4, 4) };
        Show(new Image { Sprite = sprite, Kind = ImageKind.Sliced }.On("Panel").Size(600));

        AssertScreen((-290, 0, Red), (-265, 0, Blue), (0, -296, Green), (0, -275, Blue), (0, 295, Blue));
    }

    [Theory]
    [InlineData(FillDirection.LeftToRight, -70, 0, 0, 0)]
    [InlineData(FillDirection.RightToLeft, 70, 0, 0, 0)]
    [InlineData(FillDirection.BottomToTop, 0, -70, 0, 0)]
    [InlineData(FillDirection.TopToBottom, 0, 70, 0, 0)]
    [InlineData(FillDirection.Clockwise, 90, 90, -50, 50)]
    [InlineData(FillDirection.Anticlockwise, -90, 90, 50, 50)]
    public void A_quarter_filled_image_shows_its_first_quarter(FillDirection direction, float x, float y, float emptyX, float emptyY)
    {
        // A quarter of 200 is 50 pixels, so a straight fill ends 50 short of the middle. A turning
        // fill starts at the top and covers one corner: the right one clockwise, the left one
        // anticlockwise.
        Show(new Image { Kind = ImageKind.Filled, FillDirection = direction, FillAmount = 0.25f }.On("Bar").Size(200));

        AssertScreen((x, y, White), (emptyX, emptyY, Black), (-x, -y, Black));
    }

    [Fact]
    public void A_shape_has_round_corners_an_outline_inside_and_a_lip_that_fades_with_it()
    {
        var shape = new Shape { Color = Red, Radius = 80, Outline = new(Green, 20), Shadow = new(Blue, new Vector2(0, -30)) };
        Show(shape.On("Button").Size(400, 200));
        // The box reaches 200 sideways and 100 up. (0, 90) lies in the outline's 20 pixels; (192,
        // 92) is 102 from the corner's centre at (120, 20), beyond the radius of 80; the lip
        // reaches down to -130.
        AssertScreen((0, 0, Red), (0, 90, Green), (0, 108, Black), (192, 92, Black), (0, -115, Blue));

        shape.Alpha = 0.5f;
        AssertScreen((0, 0, new Color(0.5f, 0, 0)), (0, -115, new Color(0, 0, 0.5f)));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.37f)]
    public void A_shape_of_its_own_path_follows_its_size_and_the_scale_that_it_is_drawn_at(float scale)
    {
        var shape = new Shape { Path = new ShapePath("M0 0L100 0L0 100Z", 100, 100), Color = Red };
        Show(shape.On("Corner").Size(100, 100));
        AssertScreen(scale, (-40, 40, Red), (40, -40, Black), (50, 40, Black));

        // Stretched, the corner reaches where it did not, and leaves where it was.
        shape.SceneObject.Size(200, 100);
        Step();
        // At 200 wide, (50, 40) is three quarters across and a tenth down, which adds up to less
        // than one, so it lies inside the slanting side.
        AssertScreen(scale, (-90, 40, Red), (50, 40, Red), (40, -40, Black), (-40, -45, Black));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.37f)]
    public void A_path_that_reaches_past_its_box_is_filled_whole(float scale)
    {
        // A square with a spur that leaves its box on the left, as a bubble's tail does.
        var shape = new Shape { Path = new ShapePath("M0 0H100V100H0V60H-60V40H0Z", 100, 100), Color = Red };
        Show(shape.On("Spur").Size(100, 100));
        AssertScreen(scale, (0, 0, Red), (-80, 0, Red), (-80, 30, Black), (-120, 0, Black));
        Assert.True(shape.Overhang >= 60);
    }

    [Fact]
    public void Nested_clips_cut_their_children_and_end_with_them()
    {
        // A one-pixel picture on a canvas two wide covers the left half, so the inner clip lets
        // through x from -500 to 0 and y from -50 to 50.
        var leftHalf = new Sprite(Solid(White)) { Size = new Vector2(2, 1) };
        Show(
            new RectClip { Radius = 100, Insets = new Insets(Top: 100) }.On("Outer").Size(600).With(
                Box(Red, 1000),
                new SpriteClip { Sprite = leftHalf }.On("Inner").Size(1000, 100).With(Box(Green, 1000))),
            Box(Blue).At(0, 600));

        // The inset lowers the outer clip's top from 300 to 200, which blackens (0, 250), and the
        // radius cuts (290, -290). The blue box comes after the clip as its sibling and shows that
        // the clip has ended.
        AssertScreen((200, 0, Red), (-200, 0, Green), (-400, 0, Black), (0, 250, Black), (290, -290, Black), (0, 600, Blue));
    }

    [Fact]
    public void Groups_multiply_their_alpha_unless_one_ignores_its_parents()
    {
        Show(new GraphicGroup { Alpha = 0.5f }.On("Outer").With(
            Box(White).At(-300, 0).Having(new GraphicGroup { Alpha = 0.5f }),
            Box(White).At(300, 0).Having(new GraphicGroup { IgnoresParents = true })));

        AssertScreen((-300, 0, new Color(0.25f, 0.25f, 0.25f)), (300, 0, White));
    }

    [Fact]
    public void A_canvas_has_its_size_before_anything_below_it_wakes()
    {
        var child = new Measurer().On("Child").Fill();
        Spawn(new Canvas().On("Canvas").Having(new CanvasScaler { ReferenceResolution = Screen.Size / 2 }).With(child));

        // The child's OnWake records its size, and by then the scaler has to have halved the
        // canvas. On the screen the child still fills everything.
        Assert.Equal(Screen.Size / 2, child.SizeInWake);
        Assert.Equal(Screen.Bounds, Canvas.ScreenRect(child));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 5)]
    [InlineData(17, 4)]
    [InlineData(64, 3)]
    public void A_half_of_a_picture_is_the_mean_of_each_square_of_four_pixels_and_a_side_of_one_pairs_with_itself(int width, int height)
    {
        var whole = new byte[width * height * 4];
        new Random(width * 31 + height).NextBytes(whole);
        var size = Halving.Of(width, height);
        var half = new byte[size.Width * size.Height * 4];

        using (var from = Bitmap(width, height))
        using (var into = Bitmap(size.Width, size.Height))
        {
            Marshal.Copy(whole, 0, from.GetPixels(), whole.Length);
            Halving.Half(from.PeekPixels(), into.PeekPixels());
            Marshal.Copy(into.GetPixels(), half, 0, half.Length);
        }

        var expected = new byte[half.Length];
        for (var i = 0; i < expected.Length; i++)
        {
            var (x, y, channel) = (i / 4 % size.Width, i / 4 / size.Width, i % 4);
            // At width 1 both columns are 0, so the pixel is averaged with itself.
            var (left, right) = (2 * x, Math.Min(2 * x + 1, width - 1));
            var (top, bottom) = (2 * y, Math.Min(2 * y + 1, height - 1));
            int At(int column, int row) => whole[(row * width + column) * 4 + channel];
            // Adding 2 rounds to the nearest, halves upwards: a sum of 6 gives 2, a sum of 5 gives
            // 1.
            expected[i] = (byte)((At(left, top) + At(right, top) + At(left, bottom) + At(right, bottom) + 2) / 4);
        }

        Assert.Equal(expected, half);
    }

    [Theory]
    [InlineData(1, 1, 3, 3)]
    [InlineData(2, 3, 3, 3)]
    [InlineData(64, 100, 65, 100)]
    [InlineData(300, 1024, 300, 1025)]
    public void A_side_that_is_a_power_of_two_goes_to_the_card_with_a_copy_of_its_last_row_or_column(int width, int height, int cardWidth, int cardHeight)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var (room, rowBytes) = CardForm.Room(info);
        var colours = Enumerable.Range(0, width * height).Select(i => new SKColor((byte)i, (byte)(i / width), (byte)(i * 7), 255)).ToArray();
        using (var own = new SKPixmap(info, room.Data, rowBytes))
        {
            for (var i = 0; i < colours.Length; i++)
            {
                Marshal.WriteInt32(own.GetPixels(i % width, i / width), Pixel(colours[i]));
            }
        }

        var (picture, forCard) = CardForm.Finish(info, room, rowBytes);
        // Both pictures are read after the room has been disposed, so they have to keep the shared
        // memory alive themselves.
        room.Dispose();
        using (picture)
        using (forCard)
        using (var drawn = forCard.PeekPixels())
        using (var read = picture.PeekPixels())
        {
            Assert.Equal((width, height, cardWidth, cardHeight), (picture.Width, picture.Height, forCard.Width, forCard.Height));
            Assert.Equal(read.GetPixels(), drawn.GetPixels());
            for (var y = 0; y < cardHeight; y++)
            {
                for (var x = 0; x < cardWidth; x++)
                {
                    // Beyond the picture the index is clamped: with 64 columns, card column 64
                    // repeats column 63. A side of 1 goes to 3, since 2 is a power of two as well.
                    Assert.Equal(colours[Math.Min(y, height - 1) * width + Math.Min(x, width - 1)], drawn.GetPixelColor(x, y));
                }
            }
        }

        static int Pixel(SKColor colour) => colour.Red | colour.Green << 8 | colour.Blue << 16 | colour.Alpha << 24;
    }

    [Fact]
    public void A_painted_picture_is_transparent_wherever_nothing_was_drawn_even_in_the_memory_of_a_solid_one()
    {
        using var paint = new SKPaint { Color = SKColors.White };
        for (var round = 0; round < 20; round++)
        {
            // The red texture is disposed before the next of the same size is made, which gives
            // its memory a chance to be used again; left-over red would then show at (2, 2).
            using (var solid = new Texture(256, 256))
            {
                solid.Paint(canvas => canvas.Clear(SKColors.Red));
            }

            using var dot = new Texture(256, 256);
            dot.Paint(canvas => canvas.DrawRect(SKRect.Create(128, 128, 1, 1), paint));
            // The canvas counts rows from the top and GetPixel from the bottom: row 128 of 256 is
            // 127 from below.
            Assert.Equal((Clear, White), (dot.GetPixel(2, 2), dot.GetPixel(128, 127)));
        }
    }

    [Fact]
    public void A_sprite_drawn_small_shows_the_mean_of_its_own_region_of_the_sheet()
    {
        // One-pixel stripes of black and white on the left, blue on the right.
        var pixels = Enumerable.Range(0, 256 * 64).Select(i => i % 256 >= 128 ? Blue : i % 2 == 0 ? Black : White);
        var sheet = Texture.FromPixels(256, 64, [.. pixels]);
        Show(
            new Image { Sprite = new Sprite(sheet, new Rect(0, 0, 128, 64)) }.On("Stripes").At(-100, 0).Size(24, 12),
            new Image { Sprite = new Sprite(sheet, new Rect(128, 0, 128, 64)) }.On("Blue").At(100, 0).Size(24, 12));

        // A sprite's 128 columns shrink to 24, so a screen pixel covers more than five, and
        // picking single ones would give black or white. Blue mixed in from the other half would
        // tint the grey.
        AssertScreen((-100, 0, new Color(0.5f, 0.5f, 0.5f)), (-108, 3, new Color(0.5f, 0.5f, 0.5f)), (100, 0, Blue), (108, -3, Blue));
    }

    [Fact]
    public void A_copied_look_renders_alone_into_a_texture_and_survives_png()
    {
        var card = new Shape { Color = Red, Radius = 50 }.On("Card").Size(100).With(Box(Green, 40).At(0, 25));
        // Off the screen, mirrored and tripled, the copy must still fit the texture, and the blue
        // box that lies behind it there must stay out.
        var copy = card.SceneObject.CopyLook().At(5000, 0).Scaled(-3, 3);
        Show(Box(Blue, 20000), copy);
        var texture = new Texture(50, 50);

        Renderer.Render(copy, texture);

        var png = texture.EncodePng();
        var decoded = Texture.Decode(png)!;
        AssertColor(Green, decoded.GetPixel(25, 38));
        AssertColor(Red, decoded.GetPixel(25, 10));
        AssertColor(Clear, decoded.GetPixel(1, 1));
        AssertColor(Green, decoded.Crop(new Rect(20, 30, 10, 10)).GetPixel(5, 5));
        Assert.Null(Texture.Decode(png.AsSpan(0, png.Length / 2)));
        Assert.Null(Texture.Decode([]));
    }

    private static SKBitmap Bitmap(int width, int height) => new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    private sealed class Measurer : Component
    {
        public Vector2 SizeInWake { get; private set; }

        protected override void OnWake() => SizeInWake = SceneObject.Rect.Size;
    }
}
