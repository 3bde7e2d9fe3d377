namespace Vestrel.Core.Tests;

public sealed class ServiceTests : EngineTest
{
    private readonly VyrnBehaviourContainer _container = new();

    [Fact]
    public void A_service_is_found_by_its_exact_class_while_enabled_and_outlives_its_scene()
    {
        var bank = Spawn(new Bank(_container));
        Spawn(new Bank(_container));
        ExpectWarning("already contains a VyrnBehaviour of type " + typeof(Bank).FullName);

        Scenes.Open("Next", () => []);
        Assert.Same(bank, _container.Get<Bank>());
        Assert.Null(_container.Get<RegistrableVyrnBehaviour>());

        bank.Enabled = false;
        Assert.Null(_container.Get<Bank>());
    }

    [Fact]
    public void Whoever_waits_for_services_is_told_once_when_the_last_arrives()
    {
        List<List<VyrnBehaviour>> answers = [];
        _container.WhenAllAvailable(answers.Add, typeof(Post), typeof(Bank));
        var bank = Spawn(new Bank(_container));
        Assert.Empty(answers);

        var post = Spawn(new Post(_container));
        post.Enabled = false;
        post.Enabled = true;

        Assert.Equal([post, bank], Assert.Single(answers));
    }

    [Fact]
    public void Loops_enabled_at_different_moments_are_in_phase()
    {
        var spin = new Clip { Loops = true }.Rotation(Curve.From(0).To(300, at: 3, Ease.Linear));
        var early = SpawnLoop(spin);
        Run(1.25);
        var late = SpawnLoop(spin);
        Run(0.5);

        Assert.Equal(175, early.LocalRotation, tolerance: 2);
        Assert.Equal(early.LocalRotation, late.LocalRotation, tolerance: 2);
    }

    private static SceneObject SpawnLoop(Clip clip)
    {
        var animator = new StateAnimator(new AnimatorState("Loop", clip)).On("Loop");
        return Spawn(animator.Add(new SynchronizedLoopedVyrnBehaviour(animator)));
    }

    private sealed class Bank(VyrnBehaviourContainer container) : RegistrableVyrnBehaviour(container);

    private sealed class Post(VyrnBehaviourContainer container) : RegistrableVyrnBehaviour(container);
}
