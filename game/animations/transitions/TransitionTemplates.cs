/*
 * Builds the scene objects of the transitions and pairs each with its animator. Settings maps a
 * kind to a factory, which the coordinator calls anew for each transition. Apart from the plain
 * fade, the templates pass through Ornamented, which puts a fading decoration after the cover's
 * look and wraps the cover's animator in one that drives both.
 */
namespace Vestrel.Folivar.Animations;

/// <summary>The looks of the transitions. Each leaves the middle of the screen calm, since stories write and show things there.</summary>
public static class TransitionTemplates
{
    private const int DialMarks = 60;
    private const int MarksAnHour = 5;
    private const float DialSize = 1090;

    // Neighbouring pieces overlap a little, or a hairline of the screen would show between them.
    private static readonly ShapePath Curtain = new("M0 -1H100V101H0Z", 100, 100);
    /// <summary>
    /// A band with pointed ends: the tips lie at mid height, and each end tapers over 7 percent of
    /// the width.
    /// </summary>
    private static readonly ShapePath Ribbon = new("M0 50L7 -1H93L100 50L93 101H7Z", 100, 100);
    /// <summary>
    /// A right triangle standing on its tip, with its upright edge at the left. The tip is widened
    /// to 3 units, from -1.5 to 1.5, so that rays turned around the pivot overlap there instead of
    /// meeting in a single point.
    /// </summary>
    private static readonly ShapePath Ray = new("M-1.5 100.4V0H100L1.5 100.4Z", 100, 100);

    /// <summary>
    /// None has no entry, so GetAnimator returns null for it and the coordinator goes straight to
    /// the caller's routine.
    /// </summary>
    private static readonly TransitionSettings Settings = new(new Dictionary<TransitionAnimation, Func<SceneObject>>
    {
        [TransitionAnimation.FadeInFadeOut] = Fade,
        [TransitionAnimation.MainTransition] = Beams,
        [TransitionAnimation.VerticalClap] = Curtains,
        [TransitionAnimation.TimeOverlayPast] = () => Clock(RotationDirection.CounterClockwise, Color.Hex(0x4A3022), Palette.LanternLight),
        [TransitionAnimation.TimeOverlayFuture] = () => Clock(RotationDirection.Clockwise, Color.Hex(0x11384F), Palette.Gem),
        [TransitionAnimation.Special] = Ribbons,
    });

    /// <summary>A coordinator on a canvas of its own, which draws its transitions at a place in the <see cref="SortingOrders"/>.</summary>
    public static TransitionAnimationCoordinator Coordinator(int sortingOrder = SortingOrders.SceneTransition) =>
        Kit.Layer("Transitions", sortingOrder).Add(new TransitionAnimationCoordinator(Settings));

    /// <summary>
    /// A quick dip into the night: covering is over in six frames, since nothing happens while it plays. Uncovering waits the covering's
    /// length and the pause after every transition, 0.44 s, which is about when the slower fade back has gone.
    /// </summary>
    private static SceneObject Fade()
    {
        var veil = new Shape { Color = Palette.Night }.On("FadeInFadeOut").Fill();
        var states = veil.Add(new StateAnimator(
            new AnimatorState("Cover", Clips.FadeIn(0.1f)),
            new AnimatorState("Uncover", Clips.FadeOut(0.45f), Trigger: TransitionAnimator.EndTransition)));
        // TransitionAnimator takes no colours, so a setter beside it answers the coordinator's
        // look-up for one.
        return veil.Having(new TransitionAnimator(states), new TransitionPrimaryColorSetter(veil));
    }

    /// <summary>The beams of a lighthouse.</summary>
    private static SceneObject Beams()
    {
        var brightening = Gradient.Horizontal(Shade(0.5f), Shade(0.72f), Color.White);
        // The pivot has to be the corner where the path has its tip, since the swirl turns and
        // widens each triangle about it.
        var beam = new Shape { Path = Ray, Color = Palette.Twilight, Gradient = brightening }
            .On("Beam").PivotAt(Anchor.BottomLeft).Scaled(0, 1);
        // The default centre spans four quadrants of five triangles: 20 beams, the last starting
        // 19 × 0.014 s late, so each way takes 0.3 + 0.266 = 0.566 s.
        var swirl = new TriangleSwirlAnimator(beam) { UncoverDuration = 0.3f, DelayBetweenTriangles = 0.014f };
        return Ornamented("MainTransition", swirl, Kit.Group("Beams").Fill().With(beam), Kit.Glow(Palette.Haze.WithAlpha(0.4f), 1100));
    }

    private static SceneObject Curtains()
    {
        // The slide turns its container a quarter for Top and Bottom, so this vertical gradient
        // runs across the screen and its alternating levels become upright folds.
        Color[] folds = [.. Enumerable.Range(0, 9).Select(fold => Shade(int.IsEvenInteger(fold) ? 0.68f : 1))];
        var curtain = new Shape { Path = Curtain, Color = Color.Hex(0x3A2A62), Gradient = Gradient.Vertical(folds) }.On("Curtain").Fill();
        var slide = new HorizontalLineSlideAnimator(curtain)
        {
            ComeFromSideDirection = MoveFromSideDirection.Top,
            ExitToSideDirection = MoveFromSideDirection.Bottom,
            MoveDuration = 0.42f,
        };
        var crest = Frame(Palette.Lantern).With(Kit.Glow(Palette.Lantern.WithAlpha(0.3f), 800), Kit.Icon("icon_logo", 280));
        // The curtain's group starts inactive so that the resting curtain isn't seen before the
        // slide moves it outside. The animator sits on the root instead, where it doesn't depend
        // on the group being active.
        return Ornamented("VerticalClap", slide, Kit.Group("Curtains").Fill().With(curtain).Inactive(), crest);
    }

    private static SceneObject Ribbons()
    {
        // The ribbon overhangs its parent by 100 at either side to keep the tapered ends out of
        // view. In a parent 1000 wide it measures 1200 and tapers over 84, less than the overhang;
        // this holds up to a width of about 1228.
        var ribbon = new Shape { Path = Ribbon, Color = Color.Hex(0x8E2450), Gradient = Gradient.Vertical(Color.White, Shade(0.78f)) }
            .On("Ribbon").Fill(Insets.Symmetric(-100, 0));
        // Nine ribbons set out 0.04 s apart, so each way takes 0.36 + 8 × 0.04 = 0.68 s.
        var slide = new HorizontalLineSlideAnimator(ribbon)
        {
            NumberOfLines = 9,
            MoveDuration = 0.36f,
            DelayBetweenLines = 0.04f,
            ExitToSideDirection = MoveFromSideDirection.Right,
        };
        // Each sparkle lies at least 600 units above or below the group's origin, which leaves the
        // middle free.
        var sparkles = Kit.Group("Sparkles").With(
            Sparkle(-400, 860, 96), Sparkle(-270, 740, 48), Sparkle(380, 930, 56), Sparkle(450, 600, 80),
            Sparkle(-440, -640, 60), Sparkle(-300, -900, 88), Sparkle(330, -760, 110), Sparkle(460, -930, 48));
        return Ornamented("Special", slide, Kit.Group("Ribbons").Fill().With(ribbon).Inactive(), sparkles);
    }

    private static SceneObject Clock(RotationDirection direction, Color color, Color markColor)
    {
        // The side equals the screen's diagonal, as 5 for an area of 3 by 4, so even the circle
        // inscribed in the square reaches the corners.
        var sweep = new Image { Color = color, Kind = ImageKind.Filled, FillAmount = 0 }.On("Sweep").Size(Screen.Size.Length());
        var dial = Ring(markColor.WithAlpha(0.5f), DialSize, 6)
            .With(Ring(markColor.WithAlpha(0.2f), DialSize + 56, 3))
            .With([.. Enumerable.Range(0, DialMarks).Select(mark => DialMark(mark, markColor))])
            .Having(new TweenSpin { RotationDuration = 24, ClockwiseRotation = direction == RotationDirection.Clockwise });
        // With equal directions the animator mirrors the image before emptying it, so the hand
        // keeps turning the way the dial does.
        var fill = new RadialFillAnimator(sweep) { StartDirection = direction, EndDirection = direction, FillDuration = 0.65f };
        return Ornamented("TimeOverlay", fill, sweep, dial);
    }

    private static SceneObject Ornamented<T>(string name, T cover, ISceneMember coverLook, ISceneMember ornament)
        where T : Component, ITransitionAnimator
    {
        // Starts transparent because OrnamentedTransition only raises the alpha, after a delay,
        // and never resets it beforehand.
        var fader = Kit.Fader("Ornament", alpha: 0).Fill().With(ornament);
        // Both components are an ITransitionAnimator and the coordinator asks for one: it must get
        // the wrapper, or the ornament would stay hidden. The wrapper takes no colours, so the
        // look-up for an appearance setter is left to the cover.
        return Kit.Group(name).Fill().With(coverLook, fader).Having(new OrnamentedTransition(cover, fader), cover);
    }

    private static SceneObject DialMark(int mark, Color color)
    {
        var isHour = mark % MarksAnHour == 0;
        var line = Kit.Plate("Line", color.WithAlpha(isHour ? 0.7f : 0.35f), Metrics.Round).Size(isHour ? 12 : 5, isHour ? 64 : 28);
        // The group is as large as the dial, so turning it carries the line along the rim. Marks
        // are 6 degrees apart: mark 15 stands at 90 degrees and, as a multiple of 5, is one of the
        // twelve long ones.
        return Kit.Group("Mark").Size(DialSize).Rotated(mark * 360f / DialMarks).With(line.Place(Anchor.Top, y: -22));
    }

    private static Shape Ring(Color color, float size, float width) =>
        new Shape { IsEllipse = true, IsFilled = false, Outline = new Outline(color, width), IsHitTarget = false }.On("Ring").Size(size);

    private static Shape Frame(Color color) =>
        new Shape { IsFilled = false, Radius = Metrics.PopupRadius, Outline = new Outline(color.WithAlpha(0.6f), 5), IsHitTarget = false }
            .On("Frame").Fill(Metrics.Gap);

    private static Image Sparkle(float x, float y, float size) => Kit.Glyph("sparkle", size, Palette.LanternLight).At(x, y);

    private static Color Shade(float level) => new(level, level, level);
}
