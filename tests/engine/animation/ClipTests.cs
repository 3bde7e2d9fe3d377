/*
 * Checks looping, events and state changes of animation clips by letting simulated time run and
 * then reading the scale of a shared card. A change of length or curve moves the expected values
 * with it.
 */
namespace Vestrel.Engine.Tests;

public sealed class ClipTests : EngineTest
{
    private readonly SceneObject _card = new("Card");

    [Fact]
    public void A_clip_shows_its_first_frame_at_once_and_calls_its_events_in_every_loop()
    {
        var calls = 0;
        var clip = new Clip { Loops = true }.Scale(Curve.From(0).To(1, at: 1, Ease.Linear), "Card").Event(at: 0.9f, _ => calls++);

        new ClipPlayer(Scenes.Add(new SceneObject("View").With(_card))).Play(clip);
        Assert.Equal(0, _card.LocalScale.X);

        Run(2.5);
        // Two full rounds and half of a third have passed: scale is 0.5, and the event has fired
        // at 0.9 and 1.9 but not yet at 2.9.
        Assert.Equal(0.5f, _card.LocalScale.X, 0.01f);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void States_follow_one_another_until_a_trigger_cuts_in()
    {
        var animator = Spawn(_card.Add(new StateAnimator(
            new AnimatorState("Show", new Clip().Scale(Curve.From(0).To(1, at: 0.2f)), Then: "Idle"),
            new AnimatorState("Idle", new Clip { Loops = true }.Lasting(1)),
            new AnimatorState("Gone", new Clip().Scale(Curve.From(1).To(0, at: 0.2f)), Trigger: "Hide"))));

        Run(3);
        // Idle has no curve of its own, so the scale of 1 that Show ended on has to survive it.
        Assert.Equal(("Idle", 1), (animator.Current.Name, _card.LocalScale.X));

        animator.SetTrigger("Hide");
        Run(0.2);
        Assert.Equal((1, 0), (animator.NormalizedTime, _card.LocalScale.X));
    }
}
