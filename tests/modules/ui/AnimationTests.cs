/*
 * Checks the pose, active state and callbacks that animated UI objects end with when their clips
 * are replaced, interrupted, synchronized or staged. A test shows an object, starts something on
 * it, moves time on with Run and then reads the result. The Run lengths are chosen around two
 * clips: Scale takes 0.5 seconds, and Spin turns 360 degrees in 2 seconds and loops. A change to
 * either clip shifts the moments that the tests look at.
 */
namespace Vestrel.UI.Tests;

public sealed class AnimationTests : ScreenTest
{
    [Fact]
    public void Only_the_latest_clip_calls_back()
    {
        var animator = Show(new UIAnimator().On("Box"));
        var ended = new List<string>();
        animator.PlayAnimation(Scale(0, 1), () => ended.Add("first"));
        animator.PlayAnimation(Scale(1, 2), () => ended.Add("second"));
        // Neither clip has ended at 0.4 seconds, and by 0.6 both would have, so the single entry
        // shows that the replaced clip lost its callback.
        Run(0.4);
        Assert.Empty(ended);

        Run(0.2);
        Assert.Equal(["second"], ended);
    }

    [Theory]
    [InlineData(0.2, true, true)]
    [InlineData(0.2, false, true)]
    [InlineData(0.2, true, false)]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    public void Showing_during_or_after_a_hide_ends_in_the_shown_pose(double after, bool animate, bool hasShowClip)
    {
        var box = Show(new AnimatedObject { ShowAnimationClip = hasShowClip ? Scale(0, 1) : null, HideAnimationClip = Scale(1, 0) }.On("Box"));
        box.Hide();
        Run(after);
        // The hide clip takes 0.5 seconds: at 0.2 the box is still active and partly shrunk, at 1
        // it has been switched off.
        Assert.Equal(after < 0.5, box.SceneObject.IsActive);

        box.Show(animate);
        Run(1);
        Assert.Equal((true, Vector2.One), (box.SceneObject.IsActive, box.SceneObject.LocalScale));
    }

    [Fact]
    public void A_second_show_does_not_strand_the_show_clip_under_the_lifecycle_clip()
    {
        var box = Show(new AnimatedObject { ShowAnimationClip = Scale(0, 1), ActiveLifecycleAnimation = Spin() }.On("Box").Inactive());
        box.Show();
        // The second call comes while the first show clip is at its start, where the scale is 0,
        // so a clip cut off here would leave the box too small.
        box.Show();
        Run(1);

        Assert.Equal(Vector2.One, box.SceneObject.LocalScale);
        Assert.Same(box.ActiveLifecycleAnimation, box.GetCurrentlyPlayingAnimationClip());
    }

    [Fact]
    public void Synchronized_objects_wait_for_the_same_beat()
    {
        Run(0.5);
        var early = Show(new SynchronizedAnimatedObject { ActiveLifecycleAnimation = Spin() }.On("Early")).SceneObject;
        Run(0.7);
        var late = Show(new SynchronizedAnimatedObject { ActiveLifecycleAnimation = Spin() }.On("Late")).SceneObject;
        Run(0.5);
        Assert.Equal(0, early.LocalRotation);

        // Counted from the start, the objects appear at 0.5 and 1.2 seconds and the early one is
        // still at rest at 1.7. At 2.95 a turn of about 180 degrees, at 180 degrees a second, puts
        // the common start near 2 seconds.
        Run(1.25);
        Assert.InRange(early.LocalRotation, 170, 190);
        Assert.Equal(early.LocalRotation, late.LocalRotation, tolerance: 4);
    }

    [Fact]
    public void A_tooltip_gives_way_to_the_next_which_hides_by_itself()
    {
        var first = Show(new Tooltip(Scale(0, 1), Scale(1, 0)).On("First"));
        var second = Show(new Tooltip(Scale(0, 1), Scale(1, 0)).On("Second"));
        first.Toggle();
        Run(1);
        second.Toggle();
        Run(4);
        Assert.Equal((Vector2.Zero, Vector2.One), (first.SceneObject.LocalScale, second.SceneObject.LocalScale));

        // The second tooltip is fully shown 4 seconds after its Toggle and gone by 5.2, its own
        // hide clip included, with no further call.
        Run(1.2);
        Assert.Equal(Vector2.Zero, second.SceneObject.LocalScale);
    }

    [Theory]
    [InlineData(0.5, "Show")]
    [InlineData(1.5, "Loop")]
    public void A_staged_animation_ends_through_its_hide_stage_from_wherever_it_is(double endAfter, string stageBeforeEnd)
    {
        var (show, loop, hide) = (new SceneObject("Show"), new SceneObject("Loop"), new SceneObject("Hide"));
        var staged = Show(new SceneObject("Sparkle").With(show, loop, hide)
            .Having(new StagedTimedAnimation(show, loop, hide) { ShowDuration = 1, HideDuration = 1 }));
        Run(endAfter);
        Assert.Equal([stageBeforeEnd], staged.Children.Where(stage => stage.IsActive).Select(stage => stage.Name));

        // Ending at 0.5 seconds must cut the Show stage short: if the stage ran out first, the
        // hide would last until 2 seconds, but the object has to be gone 1.1 seconds after End.
        staged.Require<StagedTimedAnimation>().End();
        Run(0.6);
        Assert.Equal((false, true), (loop.IsActive, hide.IsActive));
        Assert.False(staged.IsGone);
        Run(0.5);
        Assert.True(staged.IsGone);
    }

    private static Clip Scale(float from, float to) => new Clip().Scale(Curve.From(from).To(to, at: 0.5f));

    private static Clip Spin() => new Clip { Loops = true }.Rotation(Curve.From(0).To(360, at: 2, Ease.Linear));
}
