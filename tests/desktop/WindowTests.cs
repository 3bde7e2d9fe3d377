/*
 * Compares what GameWindow shows, through the graphics card or the processor, with the same scene
 * drawn whole into a bitmap, and checks how little is redrawn, copied or kept in memory. Most
 * tests open a window, fill Scenes, advance the engine with Run or Step and then call Draw or
 * Paint; the order matters, since a change is drawn only after it has been laid out. Private state
 * is read by reflection through helpers at the end. The VirtualDisplay fixture must exist first,
 * as it tells SDL where to open windows.
 */
using System.Reflection;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vestrel.Desktop.Tests;

public sealed unsafe class WindowTests : EngineTest, IClassFixture<VirtualDisplay>
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_window_shows_the_same_picture_as_a_run_without_one(bool gl)
    {
        using var window = new GameWindow("Sample", allowGl: gl);
        SampleScene.Open();
        // The sample's tweens last one second, so the comparison catches the sprite moved and
        // turned part of the way.
        Run(seconds: 0.4);

        using var shown = AssertShowsTheScene(window);
        Keep(shown, gl ? "sample-gl.png" : "sample-raster.png");
        // Without this, a window that fell back from the card to the processor would pass the
        // first case unnoticed.
        Assert.Equal(gl, window.UsesGl);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_that_is_resized_in_the_middle_of_an_animation_draws_it_at_each_new_size(bool gl)
    {
        using var window = new GameWindow("Sample", allowGl: gl);
        SampleScene.Open();
        // Three sizes at 0.2 seconds each take 0.6 of the tweens' one second, so the sprite still
        // moves at the last size.
        foreach (var (width, height) in new[] { (901, 555), (300, 777), (640, 700) })
        {
            // Draws at the old size first, so that the resize meets a surface already in use.
            window.Draw();
            SDL_SetWindowSize(window.Handle, width, height);
            // SDL may apply a new size later; this waits for it, so that the next picture is made
            // at the size asked for.
            SDL_SyncWindow(window.Handle);
            window.KeepAlive();
            Run(seconds: 0.2);

            using var shown = AssertShowsTheScene(window);
            Assert.Equal((width, height), (shown.Width, shown.Height));
        }
    }

    [Fact]
    public void The_screen_hears_of_the_largest_scale_that_the_window_can_take_on_its_display_whatever_its_size()
    {
        using var window = new GameWindow("Sample", allowGl: false, size: new Vector2(300, 600));
        SampleScene.Open();
        window.Draw();
        // Read after a draw, because the screen hears of its scale from the window.
        var small = Screen.PixelScale;
        SDL_SetWindowSize(window.Handle, 500, 1000);
        SDL_SyncWindow(window.Handle);
        window.Draw();

        Assert.Equal(small, Screen.PixelScale);
        // The scale must cover at least the window 1000 pixels high that was just shown, and may
        // not go beyond one pixel for each unit.
        Assert.InRange(small, 1000 / Screen.Height, 1);
    }

    [Fact]
    public void Pictures_that_left_the_screen_do_not_pile_up_as_textures()
    {
        // Forty pictures of 1024 * 1024 * 4 bytes come to 160 MiB, well over the 100 MiB allowed
        // at the end, so the test fails if they all stay.
        const int Pictures = 40;
        using var window = new GameWindow("Sample", allowGl: true);
        var shown = new RawImage().On("Picture").Fill();
        Scenes.Add(new Canvas().On("Screen").With(shown));
        for (var i = 0; i < Pictures; i++)
        {
            // Four megabytes each, and each one new, so that nothing can be drawn from a texture made before.
            var picture = new Texture(1024, 1024);
            // The red value reaches at most 39 * 6 = 234, so it fits a byte and differs for each
            // picture.
            picture.Paint(canvas => canvas.Clear(new SKColor((byte)(i * 6), 80, 160)));
            shown.Texture = picture;
            window.Draw();
        }

        // Those large enough for the card alone to keep go with their textures.
        GC.Collect();
        // The finalisers must have run before the next draw, so that what they give up no longer
        // counts when the cache is measured.
        GC.WaitForPendingFinalizers();
        window.Draw();
        TexturesOf(window).GetResourceCacheUsage(out _, out var bytes);
        // The lower bound shows that the cache was in use at all; an empty one would make the
        // upper bound prove nothing.
        Assert.InRange(bytes, 1, 100 << 20);
    }

    [Fact]
    public void A_large_picture_that_the_card_has_drawn_leaves_memory_and_still_reads_copies_and_encodes_the_same()
    {
        var window = new GameWindow("Sample", allowGl: true);
        // The test closes the window itself near the end, so this tells the finally block whether
        // that is still to be done.
        var isOpen = true;
        try
        {
            var shown = new RawImage().On("Picture").Fill();
            var small = new RawImage().On("Small").Place(Anchor.Center).Size(100);
            Scenes.Add(new Canvas().On("Screen").With(shown, small));
            // Two sizes of the same pattern: the large one is expected to leave memory once drawn,
            // the small one to stay.
            var (picture, icon) = (Quarters(1024), Quarters(64));
            (shown.Texture, small.Texture) = (picture, icon);
            window.Draw();
            // The picture is looked at only after a draw and a step, by which time the card has
            // it.
            Step();

            Assert.Equal((false, true), (InMemory(picture), InMemory(icon)));

            // A recording, painted later by a worker, is given pixels in memory.
            using var painted = new Texture(1024, 1024);
            Await(painted.PaintInBackground(canvas => Renderer.Draw(canvas, SKRect.Create(1024, 1024))));
            // Pixels count from the bottom left, so this lies in the red quarter, well away from
            // the small icon in the middle.
            Assert.Equal(Color.Red, painted.GetPixel(100, 100));
            // Reading pixels brings the picture back from the card; the crop and the encoding that
            // follow must give the same colours.
            AssertQuarters(picture);
            // With y up, the corner at (512, 512) begins the top right quarter, which is yellow
            // throughout.
            using var part = picture.Crop(new Rect(512, 512, 512, 512));
            Assert.Equal(Color.Yellow, part.GetPixel(10, 10));
            using var decoded = Texture.Decode(picture.EncodePng())!;
            AssertQuarters(decoded);

            // Read back once, it stays in memory.
            window.Draw();
            Assert.True(InMemory(picture));

            // Workers cannot read back; they are handed pixels brought into memory first.
            var later = Quarters(1024);
            // A fresh picture is needed, since the first one is back in memory by now and would no
            // longer test the case.
            shown.Texture = later;
            window.Draw();
            Assert.False(InMemory(later));
            var onWorker = Workers.Run(later.EncodePng);
            // True means that the work finished in time, even though it failed; the failure itself
            // is checked on the next line.
            Assert.True(MainThread.WaitFor(onWorker, TimeSpan.FromSeconds(5)));
            // A task wraps what its work threw in an AggregateException, hence the inner one.
            Assert.IsType<InvalidOperationException>(onWorker.Exception?.InnerException);
            // Called on the test's own thread, before the worker starts, because the worker cannot
            // fetch the pixels itself.
            later.BringIntoMemory();
            byte[] png = [];
            Assert.True(MainThread.WaitFor(Workers.Run(() => png = later.EncodePng()), TimeSpan.FromSeconds(5)));
            using (var fromWorker = Texture.Decode(png)!)
            {
                AssertQuarters(fromWorker);
            }

            // Closing the window reads back what only its card held.
            var last = Quarters(1024);
            shown.Texture = last;
            window.Draw();
            Assert.False(InMemory(last));
            // Cleared before the call, so that a Dispose that throws is not repeated in the
            // finally block.
            isOpen = false;
            window.Dispose();
            // The window is gone by now, so these pixels can come only from memory.
            AssertQuarters(last);
        }
        finally
        {
            if (isOpen)
            {
                window.Dispose();
            }
        }
    }

    [Fact]
    public void A_picture_that_only_the_card_holds_is_drawn_small_from_halves_made_on_the_card()
    {
        using var window = new GameWindow("Sample", allowGl: true);
        var shown = new RawImage().On("Picture").Fill();
        var small = new RawImage().On("Small").Place(Anchor.Center).Size(120);
        Scenes.Add(new Canvas().On("Screen").With(shown, small));
        var picture = Quarters(1024);
        shown.Texture = picture;
        // Shown large first, so that the picture moves to the card before it is drawn small.
        window.Draw();
        Step();
        Assert.False(InMemory(picture));

        // Alone on the screen, so that what shows can only be the small one.
        (shown.Texture, small.Texture) = (null, picture);
        // Paint draws the pending change and hands back the surface, so the snapshot holds what
        // this drawing made.
        using var seen = SKBitmap.FromImage(window.Paint()!.Snapshot());

        // Still out of memory: the small drawing did not read the picture back to shrink it.
        Assert.False(InMemory(picture));
        // Finds the screen's centre in window pixels and steps a fortieth of the window's width
        // away from it on both axes, to land inside each quarter of the small picture.
        var middle = new Letterbox(new Vector2(seen.Width, seen.Height), Screen.Size).ToWindow(Screen.Size / 2);
        var (x, y, reach) = ((int)middle.X, (int)middle.Y, seen.Width / 40);
        // Window pixels count y downwards, so the upper pair, blue and yellow, comes before red
        // and lime.
        Assert.Equal(
            [SKColors.Blue, SKColors.Yellow, SKColors.Red, SKColors.Lime],
            [seen.GetPixel(x - reach, y - reach), seen.GetPixel(x + reach, y - reach), seen.GetPixel(x - reach, y + reach), seen.GetPixel(x + reach, y + reach)]);

        // As the card goes, its halves go with it; the picture, back in memory, is drawn small from halves made there.
        Texture.ReadBackFromCards();
        using var inMemory = new SKBitmap(seen.Info);
        using (var canvas = new SKCanvas(inMemory))
        {
            Renderer.Draw(canvas, new Letterbox(new Vector2(seen.Width, seen.Height), Screen.Size).Viewport);
        }

        // The same picture is now in memory, so the second set of colours was drawn by the other
        // route.
        Assert.True(InMemory(picture));
        Assert.Equal(
            [SKColors.Blue, SKColors.Yellow, SKColors.Red, SKColors.Lime],
            [inMemory.GetPixel(x - reach, y - reach), inMemory.GetPixel(x + reach, y - reach), inMemory.GetPixel(x - reach, y + reach), inMemory.GetPixel(x + reach, y + reach)]);
    }

    [Fact]
    public void A_picture_whose_sides_are_powers_of_two_goes_to_the_card_a_pixel_larger_and_draws_to_its_edges_as_in_memory()
    {
        using var window = new GameWindow("Sample", allowGl: true);
        var shown = new RawImage().On("Picture").Fill();
        Scenes.Add(new Canvas().On("Screen").With(shown));

        // Four pixels by four, each of its own colour, stretched over the screen; and a large one, which only the card keeps.
        var colours = Enumerable.Range(0, 16).Select(i => new Color(i % 4 / 3f, i / 4 / 3f, i * 7 % 16 / 15f)).ToArray();
        // Each picture comes with the side expected on the card: 4 becomes 5, and 1024 becomes
        // 1025.
        foreach (var (picture, side) in new[] { (Texture.FromPixels(4, 4, colours), 5), (Quarters(1024), 1025) })
        {
            shown.Texture = picture;
            var surface = window.Paint()!;
            using var seen = SKBitmap.FromImage(surface.Snapshot());
            // Asks the texture for the image it gives this very canvas, since the extra row and
            // column do not show in the texture's own size.
            var onCard = DrawnOn(surface.Canvas, picture);
            Assert.Equal((side, side), (onCard.Width, onCard.Height));

            using var expected = new SKBitmap(seen.Info);
            using (var canvas = new SKCanvas(expected))
            {
                // The bars beside the screen are black in the window, so the bitmap starts black
                // too.
                canvas.Clear(SKColors.Black);
                Renderer.Draw(canvas, new Letterbox(new Vector2(seen.Width, seen.Height), Screen.Size).Viewport);
            }

            // Along the screen's edges, where the card samples the row or column that it was given beyond the picture.
            var screen = SKRectI.Round(new Letterbox(new Vector2(seen.Width, seen.Height), Screen.Size).Viewport);
            // Walks all four sides one pixel in from the border. Right and Bottom lie just past
            // the last pixel, so minus two is one pixel in.
            var edges = Enumerable.Range(screen.Left + 1, screen.Width - 2).SelectMany(x => new[] { (x, screen.Top + 1), (x, screen.Bottom - 2) })
                .Concat(Enumerable.Range(screen.Top + 1, screen.Height - 2).SelectMany(y => new[] { (screen.Left + 1, y), (screen.Right - 2, y) }));
            // Allows three steps of 255 in the worst channel, for rounding between card and
            // processor.
            Assert.InRange(edges.Max(at => Distance(seen.GetPixel(at.Item1, at.Item2), expected.GetPixel(at.Item1, at.Item2))), 0, 3);
            picture.Dispose();
        }
    }

    [Fact]
    public void A_figure_s_first_fade_builds_no_program_once_the_card_has_drawn_its_first_screens()
    {
        using var window = new GameWindow("Sample", allowGl: true);
        var material = new CrossFadeMaterial();
        var colours = Enumerable.Range(0, 12).Select(i => new Color(i / 11f, 1 - i / 11f, 0.5f)).ToArray();
        material.SetTexture(CrossFadeMaterial.Primary, Texture.FromPixels(3, 4, colours));
        material.SetTexture(CrossFadeMaterial.Secondary, Texture.FromPixels(3, 4, [.. colours.Reverse()]));
        var figure = new RawImage { Material = material }.On("Figure").Place(Anchor.Center).Size(300);
        Scenes.Add(new Canvas().On("Screen").With(new RawImage().On("Backdrop").Fill(), figure));
        // The alpha alternates between 1 and 0.99, so there is a change to draw in each of the
        // twelve frames, and the card meets the figure both opaque and slightly clear before the
        // count is taken.
        for (var frame = 0; frame < 12; frame++)
        {
            figure.Color = figure.Color.WithAlpha(1 - frame % 2 * 0.01f);
            window.Draw();
        }

        // Taken after the first screens and before the fade, so any program built by the next draw
        // shows as a difference.
        var built = GlPrograms.Built;
        figure.Color = Color.White;
        // Halfway between the two textures, so both take part in this first faded frame.
        material.SetFloat(CrossFadeMaterial.Mix, 0.5f);
        window.Draw();

        Assert.Equal(built, GlPrograms.Built);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_label_that_changes_alone_is_drawn_again_alone_and_the_window_shows_what_a_whole_picture_would(bool gl)
    {
        using var window = new GameWindow("Sample", allowGl: gl);
        SampleScene.Open();
        var countdown = new Label { Text = "Keys in 4:59", FontSize = 64, Shadow = new(Color.Black, new(6, -6), Blur: 8) };
        var veil = new Shape { Color = Color.Clear };
        Scenes.Add(new Canvas().On("Keys").With(veil.On("Veil").Fill(), countdown.On("Countdown").Place(Anchor.Top, 0, -200).Size(500, 60)));
        // Longer than the sample's one-second tweens, so that from here on the label is the one
        // thing that changes.
        Run(seconds: 1.2);
        window.Draw();

        // The first change after a whole picture draws whole once more, into the picture that the window keeps.
        foreach (var text in (string[])["Keys in 4:58", "Keys in 4:57"])
        {
            // Shows the previous text before the next is set, so that each change is drawn by
            // itself. The last one is left for the Paint below.
            window.Draw();
            countdown.Text = text;
            Step();
        }

        using var partly = SKBitmap.FromImage(window.Paint()!.Snapshot());
        // Must be read before the next Paint, which replaces it with the area of the whole
        // picture.
        var area = window.DrawnArea;

        // A change that comes to nothing across the whole screen draws it all again, into the same kept picture.
        (veil.Color, veil.Color) = (Color.White, Color.Clear);
        using var whole = SKBitmap.FromImage(window.Paint()!.Snapshot());

        // The label's change may cover an eighth of the window at most; the lower bound rules out
        // that nothing was drawn.
        Assert.InRange(area.Width * area.Height, 1, whole.Width * whole.Height / 8);
        Assert.Equal(whole.Width * whole.Height, window.DrawnArea.Width * window.DrawnArea.Height);
        if (gl)
        {
            // On the card the partial and the whole drawing must agree in each pixel, with no
            // tolerance.
            Assert.Equal(whole.Pixels, partly.Pixels);
        }
        else
        {
            // The processor smooths an edge that the clip cuts a shade differently; nothing else may differ.
            Assert.InRange(partly.Pixels.Zip(whole.Pixels, Differ).Count(differs => differs), 0, 0);
        }
    }

    /// <summary>
    /// What the desktop's own keyboard types reaches a field as its text, even keys that come at once as it begins editing, before the
    /// window has looked at its events again: the window takes text before it takes the keys.
    /// </summary>
    [Fact]
    public void Keys_typed_as_a_field_begins_editing_reach_it_as_text()
    {
        using var window = new GameWindow("Sample", allowGl: false);
        using var keyboard = new SyntheticInput();
        SampleScene.Open();
        var label = new Label { FontSize = 64, Alignment = Anchor.Left }.On("Text").Fill();
        var field = new TextField(label) { Text = "Wren" };
        Scenes.Add(EventSystem.Build());
        Scenes.Add(new Canvas().On("Name").With(new HitArea().On("Field").Size(500, 80).With(label).Add(field)));
        // Typed keys go to the window that has the focus, and the display may grant it late. Waits
        // at most 60 frames, letting the window look at its events in each.
        for (var frame = 0; frame < 60 && SDL_GetKeyboardFocus() != window.Handle; frame++)
        {
            window.KeepAlive(passInput: true);
            Step();
        }

        field.BeginEditing();
        Step();
        // No KeepAlive comes between BeginEditing and these keys: that is the moment under test.
        keyboard.Type("Mar");
        // A few rounds, so that the waiting events reach the window and then the field.
        for (var frame = 0; frame < 3; frame++)
        {
            window.KeepAlive(passInput: true);
            Step();
        }

        // The field held "Wren" before, so this also shows that the typed text takes its place
        // instead of following it.
        Assert.Equal("Mar", field.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blinking_caret_draws_again_only_its_few_pixels_and_the_window_shows_what_a_whole_picture_would(bool gl)
    {
        using var window = new GameWindow("Sample", allowGl: gl);
        SampleScene.Open();
        var label = new Label { Text = "Wren", FontSize = 64, Alignment = Anchor.Left }.On("Text").Fill();
        var field = new TextField(label);
        var veil = new Shape { Color = Color.Clear };
        Scenes.Add(new Canvas().On("Name").With(
            veil.On("Veil").Fill(), new HitArea().On("Field").Place(Anchor.Top, 0, -200).Size(500, 80).With(label).Add(field)));
        // Lets the sample's tweens end, or their redraws would hide the caret's small ones.
        Run(seconds: 1.2);
        field.BeginEditing();
        Step();
        var caret = field.SceneObject.Find("Text/Caret")!;

        // Off, on and off again, each blink drawn over a whole picture that the window has just shown.
        for (var blink = 0; blink < 3; blink++)
        {
            // Two draws: the first change after a whole picture is drawn whole again, and that
            // must be over before the blink is measured.
            window.Draw();
            window.Draw();
            // Clears any request still open, so that IsNeeded below reports what the steps
            // themselves ask for.
            Redraw.Done();
            var wasLit = Renderer.IsVisible(caret);
            // Steps until the caret changes, for at most 60 frames, so that a caret that has
            // stopped blinking fails the check below instead of hanging.
            for (var frame = 0; frame < 60 && Renderer.IsVisible(caret) == wasLit; frame++)
            {
                Step();
                // The conditions are tested from left to right: Draw is reached only if the caret
                // is unchanged and a redraw was asked for. At the blink itself nothing is drawn
                // here, which leaves the change for Paint.
                var drewForNothing = Renderer.IsVisible(caret) == wasLit && Redraw.IsNeeded && window.Draw();
                Assert.False(drewForNothing, "A frame in which the caret stayed as it was drew.");
            }

            Assert.NotEqual(wasLit, Renderer.IsVisible(caret));
            using var partly = SKBitmap.FromImage(window.Paint()!.Snapshot());
            var area = window.DrawnArea;
            (veil.Color, veil.Color) = (Color.White, Color.Clear);
            using var whole = SKBitmap.FromImage(window.Paint()!.Snapshot());

            // The caret is held to a two-hundredth of the window, much tighter than the eighth
            // allowed for a label.
            Assert.InRange(area.Width * area.Height, 1, whole.Width * whole.Height / 200);
            Assert.Equal(0, partly.Pixels.Zip(whole.Pixels, (a, b) => a != b).Count(differs => differs));
        }
    }

    [Fact]
    public void A_window_that_keeps_its_picture_is_sent_only_the_change_and_shows_what_a_whole_copy_would()
    {
        using var window = new GameWindow("Sample", allowGl: true);
        var surface = GlSurfaceOf(window);
        SampleScene.Open();
        var countdown = new Label { Text = "Keys in 4:59", FontSize = 64 };
        var veil = new Shape { Color = Color.Clear };
        Scenes.Add(new Canvas().On("Keys").With(veil.On("Veil").Fill(), countdown.On("Countdown").Place(Anchor.Top, 0, -200).Size(500, 60)));
        Run(seconds: 1.2);
        // Both draws come before the first change, so that the window and its kept picture have
        // settled.
        window.Draw();
        window.Draw();

        // A change that leaves a dark hole where the last one was shows whether the window kept what it showed before.
        foreach (var text in (string[])["Keys in 4:58", "Keys in 4:57", "4:56", "Keys in 4:55"])
        {
            // "4:56" is much shorter than its neighbours, so it uncovers scene that the longer
            // text had hidden, and the next one covers it again.
            countdown.Text = text;
            Step();
            window.Draw();
        }

        var area = window.DrawnArea;
        // Reads what the window itself shows, before the whole picture is painted for comparison.
        // The surface's own picture could be right while the copy sent to the window was not.
        using var shown = surface.ReadWindow()!;
        (veil.Color, veil.Color) = (Color.White, Color.Clear);
        using var whole = SKBitmap.FromImage(window.Paint()!.Snapshot());

        // Without this, a window that was sent whole pictures would pass the pixel comparison as
        // well.
        Assert.True(surface.CopiesOnlyChanges, "The virtual display keeps its picture across swaps, yet the window is sent it whole.");
        Assert.InRange(area.Width * area.Height, 1, whole.Width * whole.Height / 8);
        Assert.Equal(whole.Pixels, shown.Pixels);
    }

    [Fact]
    public void Curtains_that_close_over_a_question_and_open_on_the_next_leave_nothing_of_the_old_one_in_the_window()
    {
        using var window = new GameWindow("Sample", allowGl: true);
        var surface = GlSurfaceOf(window);
        SampleScene.Open();
        var question = new Label { Text = "FIND YOUR STORY: Where does your story begin?", FontSize = 72 };
        var veil = new Shape { Color = Color.Clear };
        // Each curtain spans one half of the screen and fills from its outer side, so at a fill of
        // 1 they meet in the middle.
        var curtains = new[] { FillDirection.LeftToRight, FillDirection.RightToLeft }.Select(direction => new Image
        {
            Sprite = new Sprite(Texture.White),
            Color = Color.Hex(0x3A2A62),
            Kind = ImageKind.Filled,
            FillDirection = direction,
            FillAmount = 0,
        }).ToArray();
        // The curtains come after the question and so cover it; the clear veil on top is there to
        // force a whole drawing.
        Scenes.Add(new Canvas().On("Questions").With(
            question.On("Question").Place(Anchor.Top, 0, -300).Size(900, 200),
            curtains[0].On("Left").Span(Anchor.BottomLeft, Anchor.Top),
            curtains[1].On("Right").Span(Anchor.Bottom, Anchor.TopRight),
            veil.On("Veil").Fill()));
        Run(seconds: 1.2);
        window.Draw();
        window.Draw();

        // Closing, closed over the next question, and opening on it: a few frames of each, each drawing only what changed.
        var next = "What keeps you reading?";
        // Each phase gives the fill at its start and end, and the text below. The first goes up in
        // steps of 0.1 to 0.6; the second swaps the question and closes the rest; the third opens
        // again from 1 to 0.4.
        foreach (var (from, to, text) in new[] { (0f, 0.6f, question.Text), (0.6f, 1f, next), (1f, 0.4f, next) })
        {
            question.Text = text;
            for (var frame = 1; frame <= 6; frame++)
            {
                Array.ForEach(curtains, curtain => curtain.FillAmount = float.Lerp(from, to, frame / 6f));
                Step();
                window.Draw();
            }

            // The window is read at the end of the phase, after six partial copies, so an error
            // left by any of them that was not covered since will show.
            using var shown = surface.ReadWindow()!;
            (veil.Color, veil.Color) = (Color.White, Color.Clear);
            using var whole = SKBitmap.FromImage(window.Paint()!.Snapshot());
            Assert.True(surface.CopiesOnlyChanges);
            Assert.True(whole.Pixels.SequenceEqual(shown.Pixels), $"At {to:0.0} closed, the window shows what a whole copy would not.");
            // Two draws after the forced whole picture settle the window again, so that the next
            // phase starts from partial changes.
            window.Draw();
            window.Draw();
        }
    }

    [Fact]
    public void A_moment_s_change_or_one_the_player_makes_is_drawn_into_the_kept_picture_and_only_a_long_one_left_alone_straight_into_the_window()
    {
        // Software GL builds its code for each kind of target that a way of drawing meets: one kind has it built once.
        using var window = new GameWindow("Sample", allowGl: true);
        var surface = GlSurfaceOf(window);
        // The calls below depend on their order and timing: the surface remembers how long changes
        // have been going on. The first one makes the kept picture that the others are compared
        // with.
        var kept = Begin(keep: false, rests: true);
        var inPart = Begin(keep: true, rests: true);
        var changingWhole = Begin(keep: false, rests: true);
        // Waits a little past the limit, so that the calls that follow fall into a long change.
        Thread.Sleep(GlSurface.LongChange + TimeSpan.FromSeconds(0.2));
        // Same length of change, but with rests false, as when the player scrolls: it must still
        // go to the kept picture.
        var scrolledLong = Begin(keep: false, rests: false);
        // The one case expected elsewhere: a whole change, left alone, that has lasted past the
        // limit.
        var changingLong = Begin(keep: false, rests: true);
        var stillAgain = Begin(keep: true, rests: true);
        int stencil;
        // Asks about the GL context that is current on this thread, which is why it follows the
        // surface's work.
        SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil);

        Assert.NotNull(kept);
        Assert.All([inPart, changingWhole, scrolledLong, stillAgain], target => Assert.Same(kept, target));
        Assert.NotSame(kept, changingLong);
        // The last call came back from drawing into the window, so the kept picture missed what
        // was shown in between.
        Assert.False(surface.KeepsPicture, "Back from the window, the kept picture is behind what shows and must be drawn whole.");
        Assert.Equal(0, stencil);

        // Plays one frame without drawing: begins it, presents an empty area and returns the
        // target that the surface chose.
        SKSurface? Begin(bool keep, bool rests)
        {
            var target = surface.Begin(keep, rests);
            surface.Present(SKRectI.Empty);
            return target;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_keeps_what_stays_still_under_a_moving_picture_and_shows_what_a_whole_picture_would(bool gl)
    {
        using var window = new GameWindow("Sample", allowGl: gl);

        // A place under the sample's backdrop, which lets it show through.
        var place = Texture.FromPixels(2, 2, [Color.Red, Color.Blue, Color.Yellow, Color.Green]).Resized(512, 512);
        Scenes.Add(new Canvas().On("Place").With(new Image { Sprite = new Sprite(place) }.On("Picture").Fill()));
        SampleScene.Open();
        // At 0.8 the backdrop lets the place underneath through, so still layers must be blended
        // and not merely stacked.
        Scenes.Roots.Single(root => root.Name == "Sample").Find("Backdrop")!.Require<Shape>().Alpha = 0.8f;

        // A note over the moving picture, kept as a picture of its own and laid over it.
        var shadow = new Shadow(Color.Black.WithAlpha(0.6f), new Vector2(0, -12), Blur: 16);
        var note = new Shape { Color = Color.Hex(0xFFF8EE), Radius = 48, Shadow = shadow }.On("Note").Place(Anchor.Bottom, 0, 120).Size(900, 320);
        Scenes.Add(new Canvas().On("Note").With(
            note.With(
                new Label { Text = "Over the move", FontSize = 80, Color = Color.Hex(0x2A1724) }.On("Words").Fill(margin: 40),
                new Shape { Color = Color.Hex(0xF6B93F), IsEllipse = true }.On("Dot").Place(Anchor.Left, 60, 0).Size(90))));
        // Reached by its private name, so a renamed field breaks this test when it runs, not when
        // it compiles.
        var still = (StillRuns)typeof(GameWindow).GetField("_still", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(window)!;
        // The sample's tweens are still running, so these frames give the window a moving picture
        // between still parts, and time to keep those parts.
        for (var frame = 0; frame < 5; frame++)
        {
            Step();
            window.Draw();
        }

        Step();
        using var kept = SKBitmap.FromImage(window.Paint()!.Snapshot());
        // Read now, because disposing of the kept pictures below empties them.
        var (count, over) = (still.Count, still.RunsOverMotion);

        // With nothing kept, the same screen is drawn whole.
        still.Dispose();
        // No step comes between the two paints, so the moving picture stands at the same place in
        // both, and any difference comes from the keeping.
        using var whole = SKBitmap.FromImage(window.Paint()!.Snapshot());

        Assert.InRange(count, 1, int.MaxValue);
        // One kept picture lay over the motion, the note; after Dispose none is left, so the
        // second picture was indeed drawn whole.
        Assert.Equal((1, 0), (over, still.Count));

        // On the card a few pixels come out a shade apart, and nothing more. The note's smoothed edge over its own shadow, laid over the
        // move as one picture, rounds a shade apart from the two painted over it one by one.
        var (expected, shown) = (whole.Pixels, kept.Pixels);
        var viewport = new Letterbox(new Vector2(whole.Width, whole.Height), Screen.Size).Viewport;
        // Screen units count y from the bottom and window pixels from the top, so the rectangle's
        // top edge is the screen's height less its y and its height, times the scale. It is then
        // widened by 16 pixels on each side, for the smoothed edge and its shadow.
        var noteRect = Canvas.ScreenRect(note.SceneObject);
        var scale = viewport.Height / Screen.Size.Y;
        var notePixels = SKRectI.Inflate(
            SKRectI.Round(SKRect.Create(
                viewport.Left + (noteRect.X * scale), viewport.Top + ((Screen.Size.Y - noteRect.Y - noteRect.Height) * scale),
                noteRect.Width * scale, noteRect.Height * scale)),
            16,
            16);
        var off = expected.Zip(shown, Distance).ToList();
        // Pixels lie row by row, so index i is column i % width and row i / width. Keeps the
        // differences that fall outside the note.
        var offOutside = off.Where((distance, i) => distance > 0 && !notePixels.Contains(i % whole.Width, i / whole.Width)).ToList();
        // No channel may be off by more than one step, inside the note or out.
        Assert.InRange(off.Max(), 0, 1);
        // With the processor nothing outside the note may differ; DefaultIfEmpty supplies the zero
        // when there is nothing to compare.
        Assert.InRange(offOutside.DefaultIfEmpty().Max(), 0, gl ? 1 : 0);
        // Even single-step differences must stay rare: at most one pixel in ten thousand.
        Assert.InRange(offOutside.Count, 0, expected.Length / 10_000);
    }

    /// <summary>
    /// The screen is 1000 by 2000. In a window of 1000 by 200 it is scaled by 0.1 to a strip 100
    /// wide that starts at x = 450, whose bottom left is screen (0, 0). In one of 500 by 3000 the
    /// scale is 0.5 and the picture starts at y = 1000, so y = 1250 is 500 units below the top, or
    /// 1500 with y up.
    /// </summary>
    [Theory]
    [InlineData(1000, 200, 450, 200, 0, 0)]
    [InlineData(1000, 200, 550, 0, 1000, 2000)]
    [InlineData(500, 3000, 250, 1250, 500, 1500)]
    public void A_point_of_a_letterboxed_window_is_found_on_the_screen_and_back(int width, int height, int x, int y, int screenX, int screenY)
    {
        var letterbox = new Letterbox(new(width, height), new(1000, 2000));
        Assert.Equal(new Vector2(screenX, screenY), letterbox.ToScreen(new Vector2(x, y)));
        Assert.Equal(new Vector2(x, y), letterbox.ToWindow(new Vector2(screenX, screenY)));
    }

    [Fact]
    public void The_game_hears_of_clicks_minimising_and_closing_in_order()
    {
        var witness = new Witness();

        // Returns once the game has closed, which the routine started here brings about; the
        // witness has then heard everything, its own destruction included.
        DesktopHost.Run(new RuntimeOptions(DataFolder, ContentFolder), () =>
        {
            Scenes.Add(EventSystem.Build());
            Scenes.Add(new Canvas().On("Canvas").With(new HitArea().On("Corner").Place(Anchor.TopLeft).Size(200).Having(witness)));
            witness.StartRoutine(PlayAndClose());
        });

        // Minimising gives the first pause and restoring the resume; closing gives a second pause
        // before quit and destroy.
        Assert.Equal(["click", "over", "away", "pause", "resume", "pause", "quit", "destroy"], witness.Heard);
    }

    /// <summary>Red at the bottom left, then green, blue and yellow at the top right, with y up.</summary>
    private static Texture Quarters(int side)
    {
        var half = side / 2;
        var picture = new Texture(side, side);
        picture.Paint(canvas =>
        {
            using var paint = new SKPaint();
            // The canvas counts y downwards, so (0, half) is the bottom left. Lime is full green,
            // 0x00FF00, and matches Color.Green; the Skia colour named Green is darker.
            foreach (var (x, y, colour) in new[] { (0, half, SKColors.Red), (half, half, SKColors.Lime), (0, 0, SKColors.Blue), (half, 0, SKColors.Yellow) })
            {
                paint.Color = colour;
                canvas.DrawRect(x, y, half, half, paint);
            }
        });
        return picture;
    }

    /// <summary>
    /// Samples the middle of each quarter, at 256 and 768 for a side of 1024. Both coordinates come
    /// from the width, so the picture must be square. If only the card holds it, looking at it
    /// brings it back into memory.
    /// </summary>
    private static void AssertQuarters(Texture picture)
    {
        var (low, high) = (picture.Width / 4, picture.Width * 3 / 4);
        Assert.Equal(
            [Color.Red, Color.Green, Color.Blue, Color.Yellow],
            [picture.GetPixel(low, low), picture.GetPixel(high, low), picture.GetPixel(low, high), picture.GetPixel(high, high)]);
    }

    /// <summary>The picture that a canvas is given to draw a texture.</summary>
    private static SKImage DrawnOn(SKCanvas canvas, Texture picture) =>
        (SKImage)typeof(Texture).GetMethod("ImageOn", BindingFlags.NonPublic | BindingFlags.Instance)!
            .Invoke(picture, [canvas, SKSamplingOptions.Default])!;

    /// <summary>
    /// Looks at the private field and not at pixels, since reading a pixel would itself bring the
    /// picture into memory and spoil the answer.
    /// </summary>
    private static bool InMemory(Texture picture)
    {
        const BindingFlags Own = BindingFlags.NonPublic | BindingFlags.Instance;
        var shared = typeof(Texture).GetField("_picture", Own)!.GetValue(picture)!;
        return shared.GetType().GetField("_inMemory", Own)!.GetValue(shared) is not null;
    }

    /// <summary>
    /// Paints the window, draws the same scene straight into a bitmap of equal size, and compares
    /// the two. The caller owns the bitmap that is returned and disposes of it.
    /// </summary>
    private static SKBitmap AssertShowsTheScene(GameWindow window)
    {
        using var snapshot = window.Paint()!.Snapshot();
        var shown = SKBitmap.FromImage(snapshot);
        using var expected = new SKBitmap(shown.Info);
        using var canvas = new SKCanvas(expected);
        canvas.Clear(SKColors.Black);
        Renderer.Draw(canvas, new Letterbox(new Vector2(shown.Width, shown.Height), Screen.Size).Viewport);

        // Two blank pictures would agree perfectly, so the scene must first show more than 500
        // colours.
        Assert.True(shown.Pixels.Distinct().Count() > 500, "The picture is all but blank.");
        // Smoothed edges may differ clearly in at most one pixel in a thousand.
        Assert.InRange(shown.Pixels.Zip(expected.Pixels, Differ).Count(differs => differs), 0, shown.Width * shown.Height / 1000);
        return shown;
    }

    /// <summary>
    /// Plays a user's part through SDL's event queue. Each yield lets a frame pass, so that the
    /// game handles one report before the next is sent.
    /// </summary>
    private static IEnumerator PlayAndClose()
    {
        var click = new SDL_MouseButtonEvent { button = (byte)SDLButton.SDL_BUTTON_LEFT, x = 20, y = 20 };

        // Both in one frame, or the display's own pointer could move in between and make a drag of it.
        Send(new SDL_Event { button = click with { type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, down = true } });
        Send(new SDL_Event { button = click with { type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP } });
        yield return null;
        Send(new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE });
        yield return null;
        Send(new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED });
        yield return null;
        Send(new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_RESTORED });
        // Sent in the same frame as the restore, so the resume must be heard before the closing.
        Send(new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED });
    }

    /// <summary>
    /// For windows drawn by the card: the cast fails for any other surface. Returns the context
    /// whose cache holds the textures.
    /// </summary>
    private static GRContext TexturesOf(GameWindow window)
    {
        const BindingFlags Own = BindingFlags.NonPublic | BindingFlags.Instance;
        var surface = typeof(GameWindow).GetField("_surface", Own)!.GetValue(window)!;
        return (GRContext)typeof(GlSurface).GetField("_device", Own)!.GetValue(surface)!;
    }

    /// <summary>
    /// SDL copies the event into its queue, so the address of a parameter is good enough here.
    /// </summary>
    private static void Send(SDL_Event report) => SDL_PushEvent(&report);

    /// <summary>
    /// The largest difference in one colour channel, with alpha left out: (10, 20, 30) and (12, 20,
    /// 25) are 5 apart.
    /// </summary>
    private static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));

    /// <summary>The two rasterisers smooth edges a little differently.</summary>
    private static bool Differ(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 120;

    /// <summary>
    /// Saves the picture under artifacts/screenshots for a person to look at, replacing that of an
    /// earlier run.
    /// </summary>
    private static void Keep(SKBitmap picture, string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(RepositoryFolder, "artifacts", "screenshots"));
        using var file = File.Create(Path.Combine(folder.FullName, name));
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    /// <summary>
    /// Writes down the callbacks in the order in which they arrive, so that one list shows input
    /// and lifetime events against each other.
    /// </summary>
    private sealed class Witness : Component, IClickHandler, IHoverHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");

        public void OnHover(bool isOver) => Heard.Add(isOver ? "over" : "away");

        protected override void OnPause(bool paused) => Heard.Add(paused ? "pause" : "resume");

        protected override void OnQuit() => Heard.Add("quit");

        protected override void OnDestroy() => Heard.Add("destroy");
    }

    // The window's surface drawn by the graphics card, which says what it sends to the window.
    private static GlSurface GlSurfaceOf(GameWindow window) =>
        (GlSurface)typeof(GameWindow).GetField("_surface", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(window)!;
}
