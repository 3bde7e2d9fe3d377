namespace Vestrel.Core.Tests;

public sealed class ServiceTests : EngineTest
{
    private readonly VyrnBehaviourContainer _container = new();

    [Fact]
    public void A_service_is_found_by_its_exact_class_while_enabled_and_outlives_its_scene()
    {
        var bank = Spawn(new Bank(_container));
        // The second Bank causes a warning and does not replace the first, as the lookup below
        // confirms.
        Spawn(new Bank(_container));
        ExpectWarning("already contains a VyrnBehaviour of type " + typeof(Bank).FullName);

        Scenes.Open("Next", () => []);
        Assert.Same(bank, _container.Get<Bank>());
        // The base class finds nothing although a Bank is registered, because lookup goes by the
        // exact class.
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
        // Switching off and on registers the service again, which must not answer the waiting
        // callback a second time.
        post.Enabled = false;
        post.Enabled = true;

        // The answer follows the order of the requested types, Post then Bank, not the order of
        // arrival.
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

        // The clip turns 300 degrees in 3 seconds, so 1.75 seconds give 175. The late loop has run
        // for 0.5 seconds and would stand at 50 if it had started from its own beginning.
        Assert.Equal(175, early.LocalRotation, tolerance: 2);
        Assert.Equal(early.LocalRotation, late.LocalRotation, tolerance: 2);
    }

    [Fact]
    public void A_shared_list_keeps_every_copy_and_lets_go_of_one_at_a_time()
    {
        var list = new NonUniqueVyrnBehaviourContainer();
        var (first, second) = (Spawn(new Bank(_container)), Spawn(new Post(_container)));
        list.Add(first);
        list.Add(second);
        list.Add(first);
        // The list holds first, second, first; removing takes the earliest copy and leaves second,
        // first.
        list.Remove(first);

        Assert.Equal<VyrnBehaviour>([second, first], list.VyrnBehaviours);
    }

    [Fact]
    public void An_object_with_a_lifespan_is_gone_when_it_runs_out_unless_it_was_switched_off_before()
    {
        var spark = Spawn(new VyrnBehaviourWithLifespan { Lifespan = 1 });
        var (kept, hidden) = (Spawn(new VyrnBehaviourWithLifespan { Lifespan = 1 }), Spawn(new VyrnBehaviourWithLifespan { Lifespan = 1 }));
        Run(0.5);
        kept.Enabled = false;
        hidden.SceneObject.SetActive(false);

        // The total of 1.1 seconds passes the lifespan of 1. The other two were switched off at
        // 0.5, one by its component and one by its whole object.
        Run(0.6);
        Assert.Equal((true, false, false), (spark.SceneObject.IsGone, kept.SceneObject.IsGone, hidden.SceneObject.IsGone));
    }

    [Fact]
    public void The_ready_made_resource_service_builds_its_handlers_once_when_it_wakes()
    {
        var factory = new CountingFactory();
        var service = Spawn(factory.On("Resources").SceneObject.Add(new ResourceTransactionController(_container, factory)));

        Assert.Same(service, _container.Get<ResourceTransactionController>());
        // Both handlers exist before either property is read, so waking builds them, the pending
        // one first. The reads below must not call the factory again.
        Assert.Equal(["pending", "transactions"], factory.Built);
        Assert.Same(service.PendingRewardHandler, service.PendingRewardHandler);
        Assert.Same(service.ResourceTransactionHandler, service.ResourceTransactionHandler);
        Assert.Equal(2, factory.Built.Count);
    }

    private static SceneObject SpawnLoop(Clip clip)
    {
        // The animator is placed on its object first, because the synchronizing behaviour is given
        // that same animator and added beside it.
        var animator = new StateAnimator(new AnimatorState("Loop", clip)).On("Loop");
        return Spawn(animator.Add(new SynchronizedLoopedVyrnBehaviour(animator)));
    }

    /// <summary>
    /// Logs each creation by name, so a test can check both the order and the number of calls.
    /// </summary>
    private sealed class CountingFactory : ResourceTransactionHandlersFactory
    {
        public List<string> Built { get; } = [];

        public override IMultiResourceTransactionHandler CreateResourceTransactionHandler()
        {
            Built.Add("transactions");
            return new NoHoldings();
        }

        public override IPendingRewardHandler CreatePendingRewardHandler()
        {
            Built.Add("pending");
            return new PendingRewardHandler(new PendingResourcesState(), new NoHoldings());
        }
    }

    /// <summary>
    /// Acts as an empty store: spending fails, amounts are 0 and changes do nothing. That is enough
    /// where only the creation of handlers matters.
    /// </summary>
    private sealed class NoHoldings : IMultiResourceTransactionHandler
    {
        public bool SpendItem(ResourceItem item) => false;

        public bool CanSpendItem(ResourceItem item) => false;

        public int GetAmountForItem(ResourceItem item) => 0;

        public void ConsumeItem(ResourceItem item)
        {
        }

        public bool IsResourceUnlocked(ResourceItem item) => true;

        public void SetResource(ResourceItem item)
        {
        }

        public bool CanSpendAllItems(IEnumerable<ResourceItem> items) => false;

        public void ConsumeItems(IEnumerable<ResourceItem> items)
        {
        }

        public bool SpendItems(IEnumerable<ResourceItem> items) => false;
    }

    /// <summary>
    /// Bank and Post differ only in class, which is what the container tells services apart by.
    /// </summary>
    private sealed class Bank(VyrnBehaviourContainer container) : RegistrableVyrnBehaviour(container);

    private sealed class Post(VyrnBehaviourContainer container) : RegistrableVyrnBehaviour(container);
}
