/*
 * Checks the full-screen transitions, the triangle swirl and the sliding panel by stepping frames
 * and measuring what is drawn or where it stands. The constructor fills the screen with a green
 * plate that plays the old screen, so green pixels mean uncovered ones. The transition tests hand
 * the coordinator a coroutine that runs behind the cover; from inside it they note how much green
 * shows, whether touch is off, or that the cover has closed. Where a transition ends or its
 * coordinator is destroyed, no touch disabler may be left behind.
 */
using SkiaSharp;
using Vestrel.Folivar.Animations;
using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests;

public sealed class TransitionTests : InterfaceTest
{
    private readonly TransitionAnimationCoordinator _coordinator;

    public TransitionTests()
    {
        _coordinator = Spawn(TransitionTemplates.Coordinator());
        Show(Kit.Plate("Screen", Color.Green).Fill());
    }

    [Theory]
    [InlineData(TransitionAnimation.FadeInFadeOut, "")]
    [InlineData(TransitionAnimation.MainTransition, "overlayMain")]
    [InlineData(TransitionAnimation.VerticalClap, "overlayImage")]
    [InlineData(TransitionAnimation.TimeOverlayPast, "overlayTimeBack")]
    [InlineData(TransitionAnimation.TimeOverlayFuture, "overlayTimeForward")]
    [InlineData(TransitionAnimation.Special, "overlaySpecial")]
    public void The_work_is_done_behind_a_whole_cover_with_touch_off(TransitionAnimation kind, string sound)
    {
        // A share lies between 0 and 1, so -1 marks that the work has not run yet, and the wait
        // for a value of at least 0 ends as soon as it has.
        var (uncovered, wasTouchOff) = (-1f, false);
        var transition = _coordinator.StartRoutine(_coordinator.StartTransition(Work(), kind));
        Run(0.27);
        Shot($"{kind}-1");
        RunUntil(() => uncovered >= 0);
        Shot($"{kind}-2");
        Run(0.3);
        Shot($"{kind}-3");
        RunUntil(() => transition.IsDone);
        Step();

        Assert.Equal((0, true, 1), (uncovered, wasTouchOff, UncoveredShare()));
        // Joining the sounds makes no sound equal to the empty string, and also catches a sound
        // that plays twice.
        Assert.Equal(sound, string.Concat(Sounds));
        Assert.Empty(Shared.TouchState.TouchDisablers);

        // Measures before its first yield, while the cover is closed and the transition still
        // waits for the work.
        IEnumerator Work()
        {
            (uncovered, wasTouchOff) = (UncoveredShare(), Shared.TouchState.TouchDisablers.Count > 0);
            yield return null;
        }
    }

    /// <summary>The kinds whose bands slide in, with the grid of the bands' places: columns and rows of the screen.</summary>
    public static TheoryData<TransitionAnimation, int, int, int, int> BandsAtEveryWindowSize()
    {
        var cases = new TheoryData<TransitionAnimation, int, int, int, int>();
        foreach (var (width, height) in WindowPicture.Sizes.Select(size => ((int)size[0], (int)size[1])))
        {
            // The clap is judged as two halves side by side, the special one as nine rows across
            // the full width.
            cases.Add(TransitionAnimation.VerticalClap, 2, 1, width, height);
            cases.Add(TransitionAnimation.Special, 1, 9, width, height);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(BandsAtEveryWindowSize))]
    public void Bands_close_together_so_no_strip_of_the_old_screen_stands_beside_a_closed_one(
        TransitionAnimation kind, int columns, int rows, int width, int height)
    {
        // A band that shows no more than this many old pixels counts as closed.
        const int strayPixels = 4;
        using var window = new WindowPicture(width, height);
        // The order, column by column and then row by row, gives each band the number that a fault
        // message names.
        var bands = (from column in Enumerable.Range(0, columns)
                     from row in Enumerable.Range(0, rows)
                     select new Rect(
                         Screen.Width * column / columns, Screen.Height * row / rows, Screen.Width / columns, Screen.Height / rows))
            .ToArray();
        var (covered, frames, framesShowingTheOldScreen, faults) = (false, 0, 0, new List<string>());
        _coordinator.StartRoutine(_coordinator.StartTransition(Covered(), kind));
        // The frame limit keeps the loop from hanging if the work behind the cover is never
        // reached.
        while (!covered && frames < 120)
        {
            Step();
            window.Paint();
            frames++;
            var shown = bands.Select(band => window.Showing(band, OldScreen)).ToArray();
            framesShowingTheOldScreen += shown.Any(band => band.Count > strayPixels) ? 1 : 0;
            // Until the first band closes, the others may show any amount of the old screen. From
            // then on they are held to the limit below.
            if (shown.Any(band => band.Count <= strayPixels))
            {
                // Once a band has closed, what shows of the others is at most a smoothed edge: two lines of pixels across them.
                faults.AddRange(shown.Index()
                    .Where(band => band.Item.Count > 2 * Math.Min(band.Item.Area.Width, band.Item.Area.Height))
                    .Select(band => $"frame {frames}: {band.Item.Count} pixels of old screen in band {band.Index + 1} by a closed one"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        // The old screen has to be seen for at least 20 frames, so the cover may not jump shut,
        // and must be out of sight in at least one frame before the work starts.
        Assert.InRange(framesShowingTheOldScreen, 20, frames - 1);
        Assert.InRange(frames * FrameSeconds, kind == TransitionAnimation.VerticalClap ? 0.52 : 0.68, 0.72);

        IEnumerator Covered()
        {
            covered = true;
            yield return null;
        }

        // Green must beat the stronger of the other two channels by more than 80. A pixel of (20,
        // 200, 60) leads by 140 and counts, while white leads by 0 and does not.
        static bool OldScreen(SKColor pixel) => pixel.Green - Math.Max(pixel.Red, pixel.Blue) > 80;
    }

    /// <summary>
    /// A corner has a quarter turn of screen before it and needs 5 triangles. A point on an edge
    /// has a half turn before it and needs 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1, RotationDirection.Clockwise, 5)]
    [InlineData(1, 0, RotationDirection.CounterClockwise, 5)]
    [InlineData(1, 0.5f, RotationDirection.CounterClockwise, 10)]
    [InlineData(0.3f, 0, RotationDirection.Clockwise, 10)]
    public void A_swirl_from_an_edge_or_a_corner_covers_everything_in_the_story_s_colour(
        float x, float y, RotationDirection direction, int count)
    {
        var triangle = new Shape { Path = new ShapePath("M0 1V0H1Z", 1, 1) }.On("Triangle").PivotAt(Anchor.BottomLeft);
        var swirl = new TriangleSwirlAnimator(triangle) { Center = new Vector2(x, y), StartRotationDirection = direction };
        var setup = new TransitionSetup();
        setup.Decode(new JsonDecoder("""{ "color": "#FF0000" }"""));
        swirl.SetTransitionAppearance(setup);
        Show(swirl.On("Swirl").Fill().With(triangle)).StartRoutine(swirl.PlayStartAnimation());
        Run(0.6);

        // The share of 0 only proves that the green is gone. The single pixel proves that the
        // cover has the colour from the setup.
        Assert.Equal((count, 0, Color.Red), (swirl.SceneObject.Children.Count, UncoveredShare(), PixelAt(new Vector2(0.37f, 0.61f))));
    }

    [Fact]
    public void A_second_transition_is_dropped_and_a_destroyed_coordinator_gives_touch_back()
    {
        var hasRun = false;
        _coordinator.StartRoutine(_coordinator.StartTransition(null, TransitionAnimation.Special));
        var second = _coordinator.StartRoutine(
            _coordinator.StartTransition(VyrnBehaviour.TriggerIn(() => hasRun = true, 0), TransitionAnimation.None));
        // The refused routine is done as soon as it is started, and its work has not run.
        Assert.Equal((true, false), (second.IsDone, hasRun));

        // The first transition is still under way here, so its touch disabler has to be given back
        // by the destruction itself, with no frame stepped in between.
        _coordinator.SceneObject.DestroyNow();
        Assert.Empty(Shared.TouchState.TouchDisablers);
    }

    /// <summary>
    /// With true the caller stays active and its work throws one frame later. With false the work
    /// switches off its own caller, which stops the routine, so the throw is never reached.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_caller_that_throws_or_is_stopped_behind_the_cover_leaves_the_screen_bare_and_touch_on(bool throws)
    {
        // The transition runs on this caller and not on the coordinator, so it can be cut off
        // while the coordinator lives on.
        var caller = Spawn(new EventScheduler());
        var transition = caller.StartRoutine(_coordinator.StartTransition(Work(), TransitionAnimation.FadeInFadeOut));
        RunUntil(() => transition.IsDone);
        Step();

        Assert.Equal((1, false), (UncoveredShare(), _coordinator.IsTransitioning));
        Assert.Empty(Shared.TouchState.TouchDisablers);
        if (throws)
        {
            ExpectError("Out of ink");
        }

        IEnumerator Work()
        {
            caller.SceneObject.SetActive(throws);
            yield return null;
            throw new InvalidOperationException("Out of ink");
        }
    }

    [Fact]
    public void A_panel_waits_below_its_place_then_rises_a_little_past_it_and_settles()
    {
        var panel = Show(new ComeFromSideAnimator { Direction = MoveFromSideDirection.Bottom, AnimateOnStart = true, Delay = 0.3f }
            .On("Panel").Size(400, 200).At(0, 100));
        Assert.Equal(-200, panel.SceneObject.LocalPosition.Y, tolerance: 0.01);

        // 0.25 s lies within the delay of 0.3 s, so the panel may not have moved yet.
        Run(0.25);
        Assert.Equal(-200, panel.SceneObject.LocalPosition.Y, tolerance: 0.01);

        var highest = float.MinValue;
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            highest = MathF.Max(highest, panel.SceneObject.LocalPosition.Y);
        }

        // The lower bound of 100.5 asks for a real overshoot, more than a rounding error above the
        // resting place of 100.
        Assert.InRange(highest, 100.5f, 160);
        Assert.Equal(100, panel.SceneObject.LocalPosition.Y, tolerance: 0.01);
    }

    private static float UncoveredShare()
    {
        using var picture = Renderer.Screenshot(0.2f);
        // One running index visits the pixels row by row: in a picture 100 wide, index 250 is
        // column 50 of row 2.
        var pixels = Enumerable.Range(0, picture.Width * picture.Height)
            .Select(index => picture.GetPixel(index % picture.Width, index / picture.Width));
        // Green pixels count 1 and others 0, so the average is the share of the screen that is
        // still bare.
        return pixels.Average(pixel => pixel.G - MathF.Max(pixel.R, pixel.B) > 0.3f ? 1f : 0);
    }
}
