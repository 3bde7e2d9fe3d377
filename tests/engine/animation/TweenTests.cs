/*
 * Checks tweens and sequences by running simulated time and comparing the position and scale of
 * one box with hand-worked values. Callbacks write words into a diary, so a test can check which
 * ones ran and in what order. The test framework builds a new instance for each case, which
 * therefore starts with a new box and an empty diary.
 */
namespace Vestrel.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly SceneObject _box = Scenes.Add(new SceneObject("box"));
    private readonly List<string> _diary = [];

    private float X => _box.AnchoredPosition.X;

    /// <summary>
    /// OutQuad at 0.5 gives 1 - 0.5² = 0.75. OutBack and OutElastic pass 1 on the way, so clamping
    /// the result would break them.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.75f, 0.8536f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.0156f)]
    public void Eases_have_their_usual_shapes(Ease ease, float t, float expected) => Assert.Equal(expected, ease.Apply(t), 0.001f);

    [Fact]
    public void A_tween_reads_its_start_when_it_begins_and_runs_on_an_inactive_object()
    {
        _box.TweenAnchoredX(200, 1).After(0.5f).OnComplete(Note("complete")).OnKill(Note("kill"));
        // The box moves after the tween is made but before its delay ends, so the tween has to
        // start from 100, not 0. At one second it is half way, and the default ease gives 100 +
        // 100 × 0.75 = 175.
        _box.At(100, 0).Inactive();

        Run(1);
        Assert.Equal(175, X, 0.1f);
        Run(0.5);
        Assert.Equal(200, X);
        Assert.Equal(["complete", "kill"], _diary);
    }

    [Theory]
    [InlineData(0.25, 25, "")]
    [InlineData(1.25, 100, "moved")]
    [InlineData(2.0, 200, "moved")]
    [InlineData(2.75, 25, "moved back")]
    [InlineData(6.0, 300, "moved back moved back end")]
    public void A_looping_sequence_plays_its_members_in_turn(double seconds, float x, string diary)
    {
        // One round lasts 2.5 seconds: a move of 1 with the scaling beside it, a pause of 0.5 and
        // a nested move of 1. At 2.0 the nested move is half way from 100 to 300, hence 200; at
        // 2.75 the second round is 0.25 in and has started again from 0, hence 25. The nested
        // callback runs once per round, the outer one once after both.
        Tweens.Sequence()
            .Append(_box.TweenAnchoredX(100, 1).Eased(Ease.Linear))
            .Join(_box.TweenScale(2, 0.5f))
            .AppendCallback(Note("moved"))
            .AppendInterval(0.5f)
            .Append(Tweens.Sequence().Append(_box.TweenAnchoredX(300, 1).Eased(Ease.Linear)).OnComplete(Note("back")))
            .Looping(2)
            .OnComplete(Note("end"));

        Run(seconds);

        Assert.Equal(x, X, 0.1f);
        Assert.Equal(diary, string.Join(' ', _diary));
    }

    [Fact]
    public void Yoyo_and_punch_end_where_they_began()
    {
        // Two yoyo rounds of 0.5 go out and back, so X peaks at 0.5 seconds and is home by 1.1,
        // when the one-second punch is over too.
        _box.TweenAnchoredX(100, 0.5f).Looping(2, LoopKind.Yoyo);
        _box.PunchScale(Vector2.One, 1);
        Run(0.05);
        Assert.True(_box.LocalScale.X > 1.5f);

        Run(0.45);
        Assert.Equal(100, X, 0.1f);
        Run(0.6);
        Assert.Equal((0, Vector2.One), (X, _box.LocalScale));
    }

    [Fact]
    public void Tweens_are_killed_or_completed_by_target_and_by_id()
    {
        _box.TweenAnchoredX(100, 1).OnComplete(Note("never")).OnKill(Note("killed"));
        Tweens.Sequence().Append(_box.TweenScale(3, 1)).AppendCallback(Note("skipped to")).WithId("grow");

        // Killing by target stops the plain move but leaves the scaling inside the sequence, which
        // the next call still completes to 3. Completing also runs the callbacks it jumps over.
        _box.KillTweens();
        Tweens.Complete("grow");
        Run(2);

        Assert.Equal((0, 3), (X, _box.LocalScale.X));
        Assert.Equal(["killed", "skipped to"], _diary);
    }

    [Fact]
    public void Tweens_die_quietly_with_their_target_but_an_empty_one_completes()
    {
        var tween = _box.TweenAnchoredX(100, 1).OnComplete(Note("tween")).OnKill(Note("kill"));
        var sequence = Tweens.Sequence().Append(_box.TweenScale(2, 1)).AppendCallback(Note("sequence"));
        Tweens.Sequence().OnComplete(Note("empty"));

        // Destroying the target ends both without their complete or kill callbacks; the empty
        // sequence has no target to lose.
        _box.Destroy();
        Run(2);

        Assert.True(tween.IsDone && sequence.IsDone);
        Assert.Equal(["empty"], _diary);
    }

    /// <summary>
    /// Returns an action that writes only when it is called, so building a tween leaves the diary
    /// empty.
    /// </summary>
    private Action Note(string note) => () => _diary.Add(note);
}
