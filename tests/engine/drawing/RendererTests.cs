using SkiaSharp;
using static Vestrel.Engine.Color;

namespace Vestrel.Engine.Tests;

public sealed class RendererTests : DrawingTest
{
    [Fact]
    public void World_sprites_and_camera_canvases_share_one_order_under_the_overlay()
    {
        SortingLayers.Define("Back", SortingLayers.Default);
        Show(Box(White, 100));
        SpawnCamera().SceneObject.At(7, 0);
        var panel = Box(Green, 300);
        Spawn(new Canvas { Mode = CanvasMode.Camera, SortingOrder = 2 }.On("Bubbles").With(panel));
        var (front, back) = (Spawn(Tile(Red, 2).At(7, 0)), Spawn(Tile(Blue, 4).At(7, 0)));
        front.SortingOrder = 3;
        (back.SortingLayer, back.SortingOrder) = ("Back", 9);

        AssertScreen((0, 0, White), (75, 0, Red), (125, 0, Green), (175, 0, Blue));
        Assert.Equal(8, Canvas.ScreenToWorld(panel, Point(100, 0)).X, precision: 3);
        Assert.Equal(100, Canvas.ScreenToLocal(panel, Point(100, 0)).X, precision: 1);
    }

    [Fact]
    public void Hits_come_front_to_back_and_respect_clips_groups_and_turns()
    {
        var (back, lifted, unseen, clipped) = (Box(Red), Box(Red), Box(Clear), Box(Red));
        var group = new GraphicGroup();
        Show(
            lifted.Having(new Canvas { OverridesSorting = true, SortingOrder = 1 }),
            back.Rotated(45),
            new RectClip().On("Clip").Size(50).With(clipped),
            unseen.Having(group),
            new Image { IsHitTarget = false }.On("Decoration").Fill());

        Assert.Equal([lifted, unseen, clipped, back], HitsAt(0, 0));
        Assert.Equal([lifted, unseen], HitsAt(90, 90));
        Assert.Equal([back], HitsAt(130, 0));
        group.BlocksInput = false;
        Assert.Equal([lifted], HitsAt(90, 90));
    }

    [Theory]
    [InlineData("veiled", true)]
    [InlineData("half off screen", true)]
    [InlineData("off screen", false)]
    [InlineData("faded", false)]
    [InlineData("clipped", false)]
    [InlineData("covered", false)]
    [InlineData("canvas off", false)]
    public void Visible_means_that_the_player_can_see_it(string situation, bool isVisible)
    {
        var box = Box(Red).At(0, 300);
        var holder = new SceneObject("Holder").Size(50).With(box);
        var canvas = Show(holder);
        Assert.True(Renderer.IsVisible(holder));

        Action arrange = situation switch
        {
            "veiled" => () => canvas.With(Box(Black.WithAlpha(0.7f)).Fill()),
            "half off screen" => () => box.At(Screen.Width / 2, 0),
            "off screen" => () => box.At(Screen.Width, 0),
            "faded" => () => holder.Add(new GraphicGroup { Alpha = 0 }),
            "clipped" => () => holder.Add(new RectClip()),
            "covered" => () => canvas.With(new Image { Sprite = new Sprite(Texture.Decode(Solid(Blue).EncodePng())!) }.On("Place").Fill()),
            _ => () => canvas.Enabled = false,
        };
        arrange();

        Assert.Equal(isVisible, Renderer.IsVisible(holder));
    }

    [Fact]
    public void A_still_scene_asks_for_no_frame_and_a_moving_one_allocates_nothing()
    {
        SpawnCamera();
        Spawn(Tile(White)).Color = Red;
        var shape = new Shape { Radius = 20, Gradient = Gradient.Vertical(Red, Blue), Shadow = new(Black, Vector2.One, Blur: 8) };
        Show(new RectClip { Radius = 30 }.On("Clip").Size(500).With(shape.On("Card").Size(300), Box(Green)));
        Step(2);
        Redraw.Done();
        Step(2);
        Assert.False(Redraw.IsNeeded);

        Spawn(new ParticleEmitter(new ParticleStyle { Colors = [Yellow] }) { Prewarms = true });
        using var surface = SKSurface.Create(new SKImageInfo(118, 226));
        var canvas = surface.Canvas;
        DrawFrames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        DrawFrames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void DrawFrames()
        {
            for (var frame = 0; frame < 10; frame++)
            {
                shape.At(frame, 0);
                Renderer.Draw(canvas, SKRect.Create(118, 226));
            }
        }
    }

    private static List<Graphic> HitsAt(float x, float y)
    {
        List<Graphic> hits = [];
        Renderer.GraphicsAt(Point(x, y), hits);
        return hits;
    }
}
