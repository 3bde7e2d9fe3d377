/*
 * Checks small layout components one at a time by the sizes, positions, alphas and events they
 * produce. The tests build a few scene objects with known numbers, attach the component, change
 * something and compare the outcome after a Step or Run, or at once where the component acts
 * within the call. The first class works on the usual test screen. The second makes the screen
 * 1080 by 2400 and reboots the engine in its constructor, because its components measure the
 * screen itself.
 */
namespace Vestrel.UI.Tests;

public sealed class LayoutComponentTests : ScreenTest
{
    [Theory]
    [InlineData(50, 40, 100, 40)]   // below the minimum
    [InlineData(400, 40, 300, 40)]  // above the maximum
    [InlineData(200, 900, 200, 900)] // a zero maximum sets no limit
    public void A_size_is_held_between_its_limits_whenever_it_changes(float width, float height, float expectedWidth, float expectedHeight)
    {
        // The box starts inside its limits, so it is the later change of size that has to be
        // caught. A width of 400 comes back to 300, while a height of 900 stays because the
        // maximum height is zero.
        var box = Show(new SceneObject("Box").Size(150, 40).Having(new EnforceMinMaxSize { MinSize = new(100, 0), MaxSize = new(300, 0) }));
        box.Size(width, height);
        Step();

        Assert.Equal(new Vector2(expectedWidth, expectedHeight), box.SizeDelta);
    }

    [Theory]
    [InlineData(ScaleDirection.Up, 1)]
    [InlineData(ScaleDirection.Down, 0.5)]
    [InlineData(ScaleDirection.Both, 0.5)]
    public void An_adaptive_scaler_shrinks_to_its_parent_only_in_the_directions_it_may(ScaleDirection direction, float scale)
    {
        // The frame allows a factor of 200/400 = 0.5 in width and 300/200 = 1.5 in height, and the
        // smaller one decides. Up may not shrink the picture, so there the scale stays 1.
        var target = new SceneObject("Picture").Size(400, 200);
        Show(new SceneObject("Frame").Size(200, 300).With(target.Having(new RectAdaptiveScaler { ScaleDirection = direction })));

        Assert.Equal(new Vector2(scale), target.LocalScale);
    }

    [Fact]
    public void An_image_swapper_dissolves_to_a_new_sprite_and_says_when_it_is_done()
    {
        Sprite[] sprites = [new(Texture.White) { Name = "day" }, new(Texture.White) { Name = "night" }];
        var (main, over) = (new Image { Sprite = sprites[0] }.On("Main"), new Image().On("Over"));
        var swapper = Show(new SceneObject("Sky").With(main, over).Having(new ImageSwapper(main, over, sprites) { FadeDuration = 0.5f }))
            .Require<ImageSwapper>();
        var completions = 0;
        swapper.CrossFadeComplete += () => completions++;

        // The main image already shows this sprite, so the change completes within the call and no
        // time has to pass.
        swapper.SetState(0);
        Assert.Equal(1, completions);

        swapper.SetState(1);
        Run(0.25);
        // Halfway through the fade the main image already has the new sprite, while the old one
        // fades out on the image over it. The completion count is still the one from the first
        // call.
        Assert.Equal(("night", "day", 1), (main.Sprite?.Name, over.Sprite?.Name, completions));
        Assert.InRange(over.Alpha, 0.1f, 0.9f);
        Run(0.5);
        Assert.Equal((0f, 2), (over.Alpha, completions));

        // With two sprites, 2 is the first index out of range. It is reported and the picture
        // stays.
        swapper.SetState(2);
        ExpectError("SetState(stateIndex): index is out of range. Object name:Sky, stateIndex is 2");
        Assert.Equal("night", main.Sprite?.Name);
    }

    [Fact]
    public void A_theme_gives_its_sprites_to_the_images_it_has_and_the_object_shows_once_all_are_tried()
    {
        var (winter, plain) = (new Sprite(Texture.White) { Name = "winter frame" }, new Sprite(Texture.White) { Name = "plain badge" });
        // The address is the entry's prefix followed by the theme name. There is no
        // "badge_winter", so one of the two loads fails.
        Catalogue.AddObject("frame_winter", winter);
        var (frame, badge) = (new Image().On("Frame"), new Image { Sprite = plain }.On("Badge"));
        var swapper = Show(new SceneObject("Offer").With(frame, badge)
            .Having(new ThemeImageSwapper(new ImageSwapperEntry(frame, "frame_"), new ImageSwapperEntry(badge, "badge_")))).Require<ThemeImageSwapper>();

        var loading = swapper.LoadAndSwapImages("winter", controlVisibility: true);
        // Read before the load is awaited: until then the object is invisible and lets input
        // through.
        Assert.Equal((0f, false), (swapper.SceneObject.Require<GraphicGroup>().Alpha, swapper.SceneObject.Require<GraphicGroup>().BlocksInput));
        Await(loading);

        // A failed load leaves the badge its own sprite and gives a warning, yet it counts as
        // tried, so the object still appears.
        ExpectWarning("badge_winter");
        Assert.Equal((winter, plain), (frame.Sprite, badge.Sprite));
        Assert.Equal((1f, true), (swapper.SceneObject.Require<GraphicGroup>().Alpha, swapper.SceneObject.Require<GraphicGroup>().BlocksInput));
    }

    [Fact]
    public void Followers_aligners_and_bars_put_their_objects_where_they_are_told()
    {
        var target = new SceneObject("Target").Size(10).At(120, -40);
        var follower = new SceneObject("Follower").Size(10).Having(new PositionFollower());
        var aligned = new SceneObject("Aligned").Size(10).At(5, 7).Having(new RectObjectAligner(target) { AlignHorizontally = true });
        var bar = new SceneObject("Bar").Size(200, 20);
        var progress = new SceneObject("Progress").Size(200, 20).With(bar).Having(new ConfigurableProgressBar(bar));
        Show(new SceneObject("Board").Size(600).With(target, follower, aligned, progress));

        follower.Require<PositionFollower>().SetTarget(target);
        target.At(-60, 30);
        Step();
        Assert.Equal(target.Position, follower.Position);
        // The aligner took x from the target as it stood at first, 120, and kept its own y of 7.
        // Unlike the follower, it does not go along when the target moves to -60.
        Assert.Equal(new Vector2(120, 7), aligned.LocalPosition.XY);

        progress.Require<ConfigurableProgressBar>().SetProgress(0.25f);
        // At a quarter, the bar of 200 is pushed left by the missing three quarters, 150.
        Assert.Equal(new Vector2(-150, 0), bar.LocalPosition.XY);
        progress.Require<ConfigurableProgressBar>().SetProgress(3);
        // The bar stops at its full position, but GetProgress gives back the 3 as it was set.
        Assert.Equal((Vector2.Zero, 3f), (bar.LocalPosition.XY, progress.Require<ConfigurableProgressBar>().GetProgress()));
        // A full bar has no offset, so a new width must not move it.
        bar.Size(100, 20);
        Step();
        Assert.Equal(Vector2.Zero, bar.LocalPosition.XY);
    }

    [Fact]
    public void An_aligner_without_a_parent_rectangle_says_so_and_stays()
    {
        // Spawned without a parent, so there is no rectangle to align in: the component reports an
        // error and leaves the position at zero.
        var aligner = Spawn(new RectObjectAligner(new SceneObject("Target")) { AlignVertically = true });
        Step();
        ExpectError("alignment requires a parent rectangle");
        Assert.Equal(Vector3.Zero, aligner.SceneObject.LocalPosition);
    }

    [Fact]
    public void A_group_shows_exactly_while_one_of_its_children_does()
    {
        var (one, two) = (new SceneObject("One"), new SceneObject("Two").Inactive());
        var group = Show(new SceneObject("Group").With(one, two).Having(new ChildrenEnabledListener()));
        var listener = group.Require<ChildrenEnabledListener>();

        one.SetActive(false);
        listener.UpdateEnabledChildren();
        Assert.False(group.IsActive);

        // The group itself is inactive by now, so the listener has to work from an inactive object
        // to bring it back.
        two.SetActive(true);
        listener.UpdateEnabledChildren();
        Assert.True(group.IsActive);
    }

    [Fact]
    public void A_swipe_reports_its_steps_and_its_whole_way()
    {
        var swipe = Show(new Image().On("Swipe").Fill().Having(new SwipeController())).SceneObject.Require<SwipeController>();
        var (starts, steps, whole) = (0, Vector2.Zero, Vector2.Zero);
        swipe.DragStartEvent.Add(() => starts++);
        swipe.DragEvent.Add(step => steps += step);
        swipe.DragEndEvent.Add(way => whole = way);

        Player.Swipe(new Vector2(300, 1200), new Vector2(700, 1000));

        Assert.Equal(1, starts);
        Assert.Equal(new Vector2(400, -200), whole);
        // The steps have to add up to the whole way, (700 - 300, 1000 - 1200), so no movement may
        // be lost where the drag begins.
        Assert.Equal(whole, steps);
    }
}

/// <summary>Components that measure the screen, on one that is taller than the design.</summary>
public sealed class ScreenShapeTests : EngineTest
{
    public ScreenShapeTests()
    {
        // Set before Reboot, so that the engine starts again with this screen.
        ScreenSize = new Vector2(1080, 2400);
        Reboot();
    }

    [Fact]
    public void A_resolution_based_scaler_weighs_height_by_how_far_the_screen_is_from_the_design()
    {
        var scaler = new ResolutionBasedCanvasScaler { ReferenceResolution = new(1080, 1920) };
        var ready = 0;
        scaler.OnReady += () => ready++;
        Spawn(new Canvas().On("Canvas").Having(scaler));
        Step();

        // The widths are equal and the design is 1920 high against the screen's 2400, which gives
        // 1920/2400 = 0.8. The last argument is the number of decimals compared.
        Assert.Equal(0.8f, scaler.MatchWidthOrHeight, 4);
        Assert.Equal((true, 1), (scaler.IsReady, ready));
    }

    [Theory]
    [InlineData(0, 0, 10, 10)]          // a corner anchor keeps the padding from the edge
    [InlineData(2000, 3000, 1070, 2390)] // far off the screen comes back to the other edge
    [InlineData(500, 900, 500, 900)]     // on screen stays
    public void A_clamper_keeps_the_pivot_on_screen(float x, float y, float expectedX, float expectedY)
    {
        var canvas = new Canvas().On("Canvas");
        // The reference equals the screen, so canvas units are pixels and the expected positions
        // can be read directly.
        var scaler = canvas.Add(new CanvasScaler { ReferenceResolution = new(1080, 2400) });
        var element = new SceneObject("Bubble").Size(50).Place(Anchor.BottomLeft, x, y).Having(new ScreenBoundsClamper(scaler));
        Spawn(canvas.With(element));
        Step(2);

        // The limits lie 10 inside the screen: 0 becomes 10, 2000 becomes 1080 - 10 and 3000
        // becomes 2400 - 10. They hold for the pivot, so the edges of the 50 wide element may
        // reach past them.
        Assert.Equal(new Vector2(expectedX, expectedY), element.AnchoredPosition);
    }
}
