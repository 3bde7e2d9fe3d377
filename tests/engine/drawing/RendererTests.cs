/*
 * Tests the order in which the renderer draws, what a point hits, what counts as visible, and then
 * the ways it saves work. The tests of redrawing step, draw and note a picture, make a change,
 * step again, ask for the changed area and paint just that over the kept picture, which must then
 * match a frame drawn whole. NoteShown has to come before the change, as the answer is relative to
 * it. Another test carries a StillRuns through fourteen frames and compares each with a whole one.
 * Helpers at the end read pixels and bound the differences allowed.
 */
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
        // The layer goes before the order: Back lies beneath the default layer, so the blue tile
        // stays under the red one in spite of its 9 against 3.
        front.SortingOrder = 3;
        (back.SortingLayer, back.SortingOrder) = ("Back", 9);

        // The pieces reach 50, 100, 150 and 200 pixels from the middle, the topmost being the
        // smallest, so each probe lands on the ring where the next one down shows.
        AssertScreen((0, 0, White), (75, 0, Red), (125, 0, Green), (175, 0, Blue));
        // The camera stands at 7 and shows a unit as 100 pixels, so 100 pixels right of the middle
        // is 8.
        Assert.Equal(8, Canvas.ScreenToWorld(panel, Point(100, 0)).X, precision: 3);
        Assert.Equal(100, Canvas.ScreenToLocal(panel, Point(100, 0)).X, precision: 1);
    }

    [Fact]
    public void Hits_come_front_to_back_and_respect_clips_groups_and_turns()
    {
        // A clear graphic still takes hits, so unseen is expected in the list although nothing of
        // it shows.
        var (back, lifted, unseen, clipped) = (Box(Red), Box(Red), Box(Clear), Box(Red));
        var group = new GraphicGroup();
        Show(
            lifted.Having(new Canvas { OverridesSorting = true, SortingOrder = 1 }),
            back.Rotated(45),
            new RectClip().On("Clip").Size(50).With(clipped),
            unseen.Having(group),
            new Image { IsHitTarget = false }.On("Decoration").Fill());

        Assert.Equal([lifted, unseen, clipped, back], HitsAt(0, 0));
        // Turned by 45 degrees, back is a diamond that reaches 141 along the axes: (90, 90) falls
        // outside it, as 90 + 90 is more than 141, and (130, 0) inside. The clipped box ends 25
        // from the middle.
        Assert.Equal([lifted, unseen], HitsAt(90, 90));
        Assert.Equal([back], HitsAt(130, 0));
        // A group that doesn't block input takes its graphics out of the hits, without a step in
        // between.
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
        // The box hangs 300 above its holder and outside the holder's rectangle, so visibility has
        // to follow the children, and a clip on the holder cuts the box away whole.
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
        // No frame is stepped after the change, so IsVisible has to answer from the scene as it
        // stands.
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
        // The first steps let the new scene settle. Done then clears the request for a frame, and
        // two further steps without a change must not raise it again.
        Redraw.Done();
        Step(2);
        Assert.False(Redraw.IsNeeded);

        Spawn(new ParticleEmitter(new ParticleStyle { Colors = [Yellow] }) { Prewarms = true });
        using var surface = SKSurface.Create(new SKImageInfo(118, 226));
        var canvas = surface.Canvas;
        // A first round pays the one-time costs, such as just-in-time compiling; the second, over
        // the same ten positions, must add no byte on this thread.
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

    [Theory]
    [InlineData("text", true)]
    [InlineData("colour", true)]
    [InlineData("clipped text", true)]
    [InlineData("hidden text", true)]
    [InlineData("corners rounded while off", true)]
    [InlineData("switched off", true)]
    [InlineData("switched on", true)]
    [InlineData("switched on and off", true)]
    [InlineData("same text", false)]
    [InlineData("moved", false)]
    [InlineData("material", false)]
    [InlineData("background", false)]
    [InlineData("sent to the back", false)]
    [InlineData("group faded", false)]
    public void A_drawable_that_changes_its_own_look_or_is_switched_on_or_off_is_drawn_again_alone_and_the_picture_is_as_if_drawn_whole(
        string change, bool isLocal)
    {
        var camera = SpawnCamera();
        var viewport = SKRect.Create(270, 480);
        // Its letters and shadow spill well out of its rectangle.
        var title = new Label { Text = "Seven keys", FontSize = 90, Wrap = false, Color = Yellow, Shadow = new(Black, new(12, -12), Blur: 6) };
        var price = new Label { Text = "15 gems", FontSize = 60 };
        // Clear and placed 2400 above the middle, so its new text changes nothing that shows; its
        // case expects an area that is named but empty.
        var hidden = new Label { Text = "Unseen", Color = Clear };
        var group = new GraphicGroup();
        var box = Box(Green).At(0, -400);
        var mark = new Shape { Color = Red, Radius = 10, Enabled = false };
        Show(
            new Shape { Color = Blue, Radius = 40 }.On("Card").Size(800, 1200).Having(group).With(
                title.On("Title").Size(240, 40).At(0, 300),
                new RectClip { Radius = 20 }.On("Clip").Size(300, 100).With(price.On("Price").Size(500, 100).At(60, 0)),
                mark.On("Mark").Size(60).At(-200, -100)),
            box,
            hidden.On("Hidden").Size(200).At(0, 2400));
        using var kept = SKSurface.Create(new SKImageInfo((int)viewport.Width, (int)viewport.Height));
        Step();
        Renderer.Draw(kept.Canvas, viewport);
        Renderer.NoteShown(viewport);
        var before = Pixels(kept);

        // Off and on again within one frame, the list is as it was: only the drawable itself can say that it changed.
        void RoundCornersWhileOff()
        {
            box.SceneObject.SetActive(false);
            box.Radius = 80;
            box.SceneObject.SetActive(true);
        }

        Action make = change switch
        {
            "text" => () => title.Text = "Eight keys",
            "colour" => () => title.Color = Red,
            "clipped text" => () => price.Text = "150 gems, and more",
            "hidden text" => () => hidden.Text = "Still unseen",
            "corners rounded while off" => RoundCornersWhileOff,
            "same text" => () => title.Text = "Seven keys",
            "moved" => () => title.SceneObject.At(10, 300),
            "material" => () => title.Material = new Material(),
            "background" => () => camera.Background = Grey,
            "switched off" => () => price.Enabled = false,
            "switched on" => () => mark.Enabled = true,
            "switched on and off" => () => (mark.Enabled, box.Enabled) = (true, false),
            "sent to the back" => () => box.SceneObject.SendToBack(),
            _ => () => group.Alpha = 0.5f,
        };
        make();
        Step();

        // Three answers matter: null names no area, as when the camera's background changes or the
        // same text is set; an empty area says that nothing on show changed; any other is to be
        // painted again.
        var changed = Renderer.ChangedArea(viewport);
        Assert.Equal(isLocal, changed is not null);
        if (changed is { } area)
        {
            // The limit is a third of the viewport, 43,200 of 129,600 pixels, so an answer of
            // nearly everything doesn't pass as local.
            Assert.True(area.Width * area.Height < viewport.Width * viewport.Height / 3, $"{area} is most of the picture.");
            Assert.Equal(change == "hidden text", area.IsEmpty);
            DrawWithin(kept, area, viewport);
        }

        using var whole = SKSurface.Create(new SKImageInfo((int)viewport.Width, (int)viewport.Height));
        Renderer.Draw(whole.Canvas, viewport);
        if (isLocal)
        {
            var shown = Pixels(kept);
            AssertSameBut(Pixels(whole), shown, changed ?? default, viewport.Width);
            // Apart from the hidden text, a local case must alter the picture; otherwise a change
            // that drew nothing would pass unnoticed.
            Assert.Equal(change == "hidden text", shown.SequenceEqual(before));
        }
    }

    [Theory]
    [InlineData("in view")]
    [InlineData("behind a picture")]
    [InlineData("behind a picture, now gone")]
    public void Drifting_particles_are_drawn_again_over_their_old_and_new_reach_and_not_at_all_where_nobody_sees_them(string place)
    {
        SpawnCamera();
        var viewport = SKRect.Create(270, 480);
        var sparks = new ParticleEmitter(new ParticleStyle { Colors = [Yellow], Size = 40, Speed = 300, Direction = 0, Area = new(60, 60) })
        {
            Prewarms = true,
        };
        var picture = new Image { Sprite = new Sprite(Texture.Decode(Solid(Blue).EncodePng())!) };
        var canvas = Show(Box(Green).At(0, -400), new SceneObject("Sparks").At(-300, 600).Having(sparks));
        if (place.StartsWith("behind"))
        {
            // Added last, the picture is drawn over the particles and hides them.
            canvas.With(picture.On("Place").Fill());
        }

        using var kept = SKSurface.Create(new SKImageInfo((int)viewport.Width, (int)viewport.Height));
        Step();
        Renderer.Draw(kept.Canvas, viewport);
        Renderer.NoteShown(viewport);
        var before = Pixels(kept);
        if (place.EndsWith("gone"))
        {
            // Switched off after the noted picture, so the renderer has to see that what it
            // covered is now bare.
            picture.Enabled = false;
        }

        Step();

        // The picture that went paints all of it anew.
        var changed = Renderer.ChangedArea(viewport);
        Assert.Equal(place == "behind a picture", changed is { IsEmpty: true });
        Assert.Equal(place == "behind a picture, now gone", changed == SKRectI.Round(viewport));
        if (changed is { IsEmpty: false } area)
        {
            // With the picture gone the whole viewport is due, so the limit of a quarter holds
            // just for particles in view.
            Assert.True(
                place.EndsWith("gone") || area.Width * area.Height < viewport.Width * viewport.Height / 4, $"{area} is most of the picture.");
            DrawWithin(kept, area, viewport);
            using var whole = SKSurface.Create(new SKImageInfo((int)viewport.Width, (int)viewport.Height));
            Renderer.Draw(whole.Canvas, viewport);
            AssertSameBut(Pixels(whole), Pixels(kept), area, viewport.Width);
            // Proof that the particles moved or the picture went: with two equal frames the
            // comparison above would show nothing.
            Assert.False(Pixels(kept).SequenceEqual(before));
        }
    }

    [Theory]
    [InlineData("colour", true)]
    [InlineData("moved", true)]
    [InlineData("material", true)]
    [InlineData("picture", true)]
    [InlineData("caption's words", true)]
    [InlineData("bubble's words", true)]
    [InlineData("bubble's tint", true)]
    [InlineData("bubble moved", true)]
    [InlineData("bubble faded", true)]
    [InlineData("mark shown over all", true)]
    [InlineData("window inset", true)]
    [InlineData("window widened past its edge", true)]
    [InlineData("covered", false)]
    [InlineData("moving box inside the clip of the still ones", false)]
    [InlineData("none, with plain colours under the moving box", false)]
    public void Still_runs_are_kept_as_pictures_under_and_between_what_moves_and_every_frame_is_as_if_drawn_whole(
        string change, bool keptAfter)
    {
        // The change is made in frame 6, counted from 0. Pictures must be kept in frames 3 to 5
        // and, where keptAfter says so, again from 9 to 13.
        const int Frames = 14;
        const int ChangeFrame = 6;
        const int SteadyFrames = 3;
        // The corner lies off the pixel grid, so a kept picture laid down at a rounded place would
        // differ from the direct drawing. The viewport is 270 by 480, with room around it on
        // surfaces of 290 by 500.
        var viewport = new SKRect(5.5f, 3.25f, 275.5f, 483.25f);
        var place = new Image { Sprite = new Sprite(Texture.FromPixels(3, 2, [Red, Green, Blue, Yellow, White, Grey])) };
        var figure = new Image { Sprite = new Sprite(Solid(White)), Color = Green.WithAlpha(0.6f) };
        var caption = new Label { Text = "The harbour", FontSize = 90, Color = Black };
        var bob = Box(Red, 120);
        var rain = new ParticleStyle { Colors = [White], Size = 30, Speed = 400, Direction = 270, Area = new(900, 60) };
        var cover = Box(Blue).Fill().Inactive();
        var mark = Box(Yellow, 80).At(300, -700).Inactive();
        var bubbleGroup = new GraphicGroup();
        var words = new Label { Text = "Rain again", FontSize = 80, Shadow = new(Black, new(6, -6), Blur: 4) };
        var bubble = new Shape { Color = Grey.WithAlpha(0.7f), Radius = 60, Shadow = new(Black.WithAlpha(0.5f), new(0, -12), Blur: 10) };
        // From back to front come window, rain, bubble and bob: one still run below the motion and
        // another, the bubble, between two moving things.
        var window = new RectClip { Radius = 60 }.On("Window").Fill(margin: 20).With(
            place.On("Place").Fill(),
            figure.On("Figure").Size(900, 2000),
            caption.On("Caption").Size(700, 120).At(0, 600));
        // Just one case has "clip" in its name. There bob moves among the window's children and
        // breaks up the still run, so no bottom picture is expected.
        var sharesClip = change.Contains("clip");
        Show(
            window,
            new SceneObject("Rain").At(0, 1100).Having(new ParticleEmitter(rain) { Prewarms = true }),
            bubble.On("Bubble").Size(700, 400).At(0, -300).Having(bubbleGroup).With(
                words.On("Words").Size(600, 200), Box(White, 100).At(0, 120)),
            sharesClip ? null : bob,
            cover,
            mark);
        if (sharesClip)
        {
            window.With(bob);
        }

        // Copying a picture of them would cost more than filling them again.
        var isWorthKeeping = !change.Contains("plain colours");
        if (!isWorthKeeping)
        {
            (place.Sprite, figure.Sprite) = (null, null);
        }

        var allocating = new List<string>();
        // Lives through the loop and carries the pictures from frame to frame; the frame drawn
        // whole goes without it.
        using var still = new StillRuns();
        using var kept = SKSurface.Create(new SKImageInfo(290, 500));
        using var whole = SKSurface.Create(new SKImageInfo(290, 500));
        using var layered = SKSurface.Create(new SKImageInfo(290, 500));
        for (var frame = 0; frame < Frames; frame++)
        {
            // The sine gives a new height each frame: -250 at frame 0, about -216 at frame 1.
            bob.SceneObject.At(0, 40 * MathF.Sin(frame) - 250);
            if (frame == ChangeFrame)
            {
                // Two cases make no change here and get null: their difference lies in the scene
                // built above.
                Action? make = change switch
                {
                    "colour" => () => figure.Color = Yellow,
                    "moved" => () => figure.SceneObject.At(30, 0),
                    "material" => () => figure.Material = new Material(),
                    "picture" => () => place.Sprite = new Sprite(Solid(Blue)),
                    "caption's words" => () => caption.Text = "The quay",
                    "bubble's words" => () => words.Text = "Rain still",
                    "bubble's tint" => () => bubble.Tint = Yellow,
                    "bubble moved" => () => bubble.SceneObject.At(0, -280),
                    "bubble faded" => () => bubbleGroup.Alpha = 0.5f,
                    "mark shown over all" => () => mark.SceneObject.SetActive(true),
                    "window inset" => () => window.Insets = new Insets(60, 0, 0, 0),

                    // Nothing inside reaches past the window's own rectangle, so only the clip's listed area shows that its
                    // rounded corners have moved.
                    "window widened past its edge" => () => window.Insets = new Insets(-20, 0, 0, 0),
                    "covered" => () => cover.SceneObject.SetActive(true),
                    _ => null,
                };
                make?.Invoke();
            }

            Step();
            kept.Canvas.Clear(SKColors.Black);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            Renderer.Draw(kept.Canvas, viewport, still);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            whole.Canvas.Clear(SKColors.Black);
            Renderer.Draw(whole.Canvas, viewport);
            layered.Canvas.Clear(SKColors.Black);
            // Uses what the draw with still has just left in LaidOverMotion, so it must come after
            // that draw.
            Renderer.DrawInLayers(layered.Canvas, viewport, still.LaidOverMotion);

            AssertAsDrawnWhole(Pixels(whole), Pixels(kept), OnCanvas(Canvas.ScreenRect(bubble.SceneObject), viewport), frame);
            AssertAsDrawnWhole(Pixels(layered), Pixels(kept), SKRectI.Empty, frame);
            var isSteady = frame is >= SteadyFrames and < ChangeFrame || (keptAfter && frame >= ChangeFrame + SteadyFrames);
            // A new material or picture may change anything, and lets go of every picture. A fade, a clip's new area and something
            // switched on show in the list, and change only what they reach.
            var (keepsBottom, keepsBubble) = (change.Contains("bubble") || change.Contains("over all"),
                change is "colour" or "moved" or "caption's words" || change.Contains("window") || change.Contains("over all") || sharesClip
                || !isWorthKeeping);
            // The bottom run outlives a change that touches just the bubble or the mark. With
            // "bubble moved" at frame 7 the bottom must be kept and the bubble not, which makes
            // (true, 0).
            var isBottomKept = !sharesClip && isWorthKeeping && (isSteady || (keepsBottom && frame >= SteadyFrames));
            var isBubbleKept = isSteady || (keepsBubble && frame >= SteadyFrames);
            // The bubble run holds three drawables, so with it kept, more than three pictures are
            // asked for as proof that the bottom run is kept too; without it, one picture will do.
            // With neither kept, Count must be 0.
            Assert.Equal(
                (isBottomKept, isBubbleKept ? 1 : 0),
                (still.Count > (isBubbleKept ? 3 : 0), still.RunsOverMotion));

            // Memory is judged from frame 10, one frame later than the pictures must be back.
            if (isSteady && frame > ChangeFrame + SteadyFrames && allocated > 0)
            {
                allocating.Add($"frame {frame}: {allocated} bytes");
            }
        }

        // Once all has run before, a frame drawn over the pictures takes no memory. A collection that happens to let go of a wrapper
        // of the drawing library's may cost one frame a few bytes, so one such frame is let pass; a cost every frame never is.
        Assert.True(allocating.Count <= 1, string.Join(", ", allocating));
    }

    /// <summary>
    /// A picture of see-through layers, laid over what moves, rounds a shade apart from the same layers painted over it one by one,
    /// where two of them overlap: so it may within the area, and nowhere else may a pixel differ. Against the frame drawn whole with
    /// each run that is laid over what moves painted in a layer of its own, as its picture is, no pixel may differ at all.
    /// </summary>
    private static void AssertAsDrawnWhole(SKColor[] expected, SKColor[] actual, SKRectI area, int frame)
    {
        const int width = 290;
        for (var i = 0; i < expected.Length; i++)
        {
            var (x, y, e, a) = (i % width, i / width, expected[i], actual[i]);
            var off = Math.Max(Math.Max(Math.Abs(e.Red - a.Red), Math.Abs(e.Green - a.Green)), Math.Max(Math.Abs(e.Blue - a.Blue), Math.Abs(e.Alpha - a.Alpha)));
            // Contains is false for any point of an empty area, so passing one turns the allowance
            // off.
            if (off > 0 && (off > 2 || !area.Contains(x, y)))
            {
                Assert.Fail($"Frame {frame} differs from the one drawn whole at ({x}, {y}): {a} for {e}{(area.IsEmpty ? "" : $"; within {area} it may by a shade or two")}.");
            }
        }
    }

    // The pixels of a screen rectangle in a viewport, with a margin for a shadow.
    private static SKRectI OnCanvas(Rect screenRect, SKRect viewport)
    {
        const int margin = 8;
        var scale = new Vector2(viewport.Width, viewport.Height) / Screen.Size;
        // Screen rectangles are measured from the bottom, canvases from the top: on a screen 1000
        // high, y 100 with height 200 starts at 700.
        var top = Screen.Size.Y - screenRect.Y - screenRect.Height;
        var rect = new SKRect(screenRect.X, top, screenRect.X + screenRect.Width, top + screenRect.Height);
        return SKRectI.Inflate(SKRectI.Round(new SKRect(
            viewport.Left + (rect.Left * scale.X), viewport.Top + (rect.Top * scale.Y), viewport.Left + (rect.Right * scale.X),
            viewport.Top + (rect.Bottom * scale.Y))), margin, margin);
    }

    /// <summary>
    /// Within the area, the processor smooths an edge that the clip cuts a shade differently from one that it does not, and nowhere
    /// else may a pixel differ.
    /// </summary>
    private static void AssertSameBut(SKColor[] expected, SKColor[] actual, SKRectI area, float width)
    {
        const int shade = 48;
        // The area without its outermost ring of pixels. A point in the area and not in here lies
        // on that ring, where up to 48 steps are let pass; inside and outside must match exactly.
        // Alpha isn't compared.
        var edges = SKRectI.Inflate(area, -1, -1);
        for (var i = 0; i < expected.Length; i++)
        {
            var (x, y, e, a) = (i % (int)width, i / (int)width, expected[i], actual[i]);
            var off = Math.Max(Math.Max(Math.Abs(e.Red - a.Red), Math.Abs(e.Green - a.Green)), Math.Abs(e.Blue - a.Blue));
            var onEdge = area.Contains(x, y) && !edges.Contains(x, y);
            Assert.True(off == 0 || (onEdge && off <= shade), $"At ({x}, {y}) {a} should be {e}.");
        }
    }

    private static SKColor[] Pixels(SKSurface surface)
    {
        // The returned array is a copy, so pixels taken before a change stay as they were when the
        // surface is drawn on again.
        using var picture = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(picture);
        return bitmap.Pixels;
    }

    private static List<Graphic> HitsAt(float x, float y)
    {
        List<Graphic> hits = [];
        Renderer.GraphicsAt(Point(x, y), hits);
        return hits;
    }

    // What the window does with a changed area: draws the scene again inside it, over the picture it kept.
    private static void DrawWithin(SKSurface kept, SKRect area, SKRect viewport)
    {
        // Save and Restore keep the clip from limiting later draws. The scene is drawn with the
        // full viewport, so it keeps its scale and place while the clip bounds what is painted; an
        // empty area paints nothing.
        kept.Canvas.Save();
        kept.Canvas.ClipRect(area);
        Renderer.Draw(kept.Canvas, viewport);
        kept.Canvas.Restore();
    }
}
