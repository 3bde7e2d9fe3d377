/*
 * Plays text, image, reward and step animations through the scene's UISceneObjectsAnimator and
 * checks their order, timing, picture and end callbacks. Each test shows its objects, starts an
 * animation, then advances frames with Run or RunUntil before it asserts. The end callbacks add
 * names to the shared _ended list, so a test can check both how often an end was reported and in
 * which order.
 */
using Vestrel.Folivar.Animations;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests;

public sealed class AnimationManagerTests : InterfaceTest
{
    private readonly List<string> _ended = [];

    private UISceneObjectsAnimator Animator => Shared.UI.Require<UISceneObjectsAnimator>();

    private AnimationManager Manager => Animator.AnimationManager;

    /// <summary>
    /// The composite takes 0.2 + 0.2 = 0.4 s and the scaling 0.5 s. In sequence they end at 0.5 and
    /// 0.9 s, in list order. Together, the composite ends first and the list ends with the slower
    /// one at 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(true, "slow,both,all", 0.9)]
    [InlineData(false, "both,slow,all", 0.5)]
    public void A_list_ends_once_after_its_last_record(bool sequentially, string order, double seconds)
    {
        var label = Show(Kit.Label(TextStyle.Count));
        var both = new CompositeAnimation(
            Animator.AnimationHandlersContainer, Sequential: true,
            new FadeTextAnimation(0.2f, label, Ease.Linear), new TextValueChangeAnimation(10, 0, label, 0.2f));
        var slow = new ScaleImageAnimation(0.5f, label, Vector2.Zero, Vector2.One, Ease.Linear);
        var start = FrameTime.Now;

        Manager.StartAnimations([(slow, () => _ended.Add("slow")), (both, () => _ended.Add("both"))], () => _ended.Add("all"), sequentially);
        RunUntil(() => !Manager.IsAnyAnimationActive);

        Assert.Equal((order, "0"), (string.Join(',', _ended), label.Text));
        Assert.Equal(seconds, FrameTime.Now - start, tolerance: 0.07);
    }

    [Theory]
    [InlineData(400, -1)]
    [InlineData(-400, 1)]
    public void A_reward_bows_towards_the_middle_shrinks_and_lands_on_its_counter_with_its_sound(float x, int bow)
    {
        var counter = Show(Kit.Icon("icon_key", 70).At(x, 1000));
        var icon = Show(Kit.Icon("icon_key", 100).Scaled(2).At(x, -400));
        Shared.InteractiveObjects.Add("Keys", counter);
        var (flying, landing) = (Animator.AnimationCanvas.SceneObject.Children, (Rect?)null);
        // The landing bounds are read inside the end callback because the clone is gone by the
        // time the test could look again.
        Manager.StartAnimation(new ResourceItemCollectAnimation(icon, CurrencyType.Keys.ToItem(1), 1), () => landing = flying[^1].WorldBounds);
        var clone = flying[^1];
        Assert.Equal(icon.SceneObject.WorldBounds, clone.WorldBounds);

        Run(0.5);
        // With the counter at 400 and bow -1, the clone must be 50 to 240 units to the left of it,
        // towards the middle. At -400 the sign turns round.
        Assert.InRange((clone.Position.X - counter.SceneObject.Position.X) * bow, 50, 240);
        Assert.Empty(Sounds);

        Run(0.6);
        Assert.Equal((counter.SceneObject.WorldBounds, true), (landing, clone.IsGone));
        Assert.Equal(["collectKeys"], Sounds);
    }

    [Theory]
    [InlineData(ResourceTypes.Card, "Could not find rect transform with name MemoryAlbum")]
    [InlineData(ResourceTypes.ChallengePoints, "Target is not set")]
    [InlineData("unheardOf", null)]
    public void A_flight_that_cannot_start_still_reports_its_end(string type, string? warning)
    {
        var icon = Show(Kit.Icon("icon_card", 100));
        Manager.StartAnimation(new ResourceItemCollectAnimation(icon, new ResourceItem(type, "", 1), 1), () => _ended.Add("ended"));
        Run(2);

        Assert.Equal((1, false, true), (_ended.Count, Manager.IsAnyAnimationActive, icon.IsAlive()));
        // Without an expected warning, the search is for the word "rect" and must find nothing.
        Assert.Equal(warning is not null, Logged.Any(entry => entry.Kind == LogKind.Warning && entry.Message.Contains(warning ?? "rect")));
    }

    [Fact]
    public void Experience_floats_up_in_a_view_that_is_used_again()
    {
        var source = Show(Kit.Group("Source"));
        foreach (var amount in new[] { 5, 12 })
        {
            var reward = new ResourceItem(ResourceTypes.ExperiencePoints, "", amount);
            Manager.StartAnimation(new ResourceItemCollectAnimation(source, reward, 0.5f), () => _ended.Add("ended"));
            Run(0.7);
            Shot("experience");
            // On the second pass only "+12" may show, so nothing of the first amount can linger in
            // the view.
            Assert.Equal([$"+{amount}"], Texts);
            Run(0.7);
        }

        Assert.Equal(2, _ended.Count);
        // Two runs leave one pooled object, and it is inactive: the second run took the view that
        // the first gave back.
        Assert.False(Assert.Single(Scenes.FindAll<PooledObject>(includeInactive: true)).SceneObject.IsActive);
    }

    [Fact]
    public void A_view_of_steps_reveals_its_pieces_in_order()
    {
        var (icon, text, line) = (Kit.Icon("icon_gem", 100), Kit.Label(TextStyle.Body, "Gems"), Kit.Divider().Size(300, 2));
        var view = new AnimatedStepsView(
            Shared.UI,
            new AnimatedStep(new(AnimatedStepItemType.Image, icon), new(AnimatedStepItemType.Text, text)),
            new AnimatedStep(new AnimatedStepItem(AnimatedStepItemType.Line, line)));
        // Nothing starts the steps by hand. Showing the view does, so the handler is attached
        // before that.
        view.OnStepsAnimationDone += () => _ended.Add("done");
        Show(view.On("Steps").With(icon, text, line));
        // By 0.27 s the first step has its icon at full scale while the line of the second still
        // has no width.
        Run(0.27);
        Assert.Equal((1, 0, 0), (icon.SceneObject.LocalScale.X, line.SceneObject.Width, _ended.Count));

        Run(0.4);
        Assert.Equal((1, new Vector2(300, 2), 1), (text.Alpha, line.SceneObject.Rect.Size, _ended.Count));
    }
}
