using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.DeepLinks;

public interface IDeepLinkQueue
{
    /// <param name="priority">The lowest is served first.</param>
    void QueueDeepLink(DeepLink link, int priority);
}

public interface IDeepLinkStatus
{
    /// <summary>A link is waiting or being followed.</summary>
    bool IsLinking { get; }
}

/// <summary>Follows links one at a time, each on a freshly loaded main menu.</summary>
public sealed class DeepLinkController(VyrnBehaviourContainer gameSystems, IDeepLinkFactory deepLinkFactory, EventScheduler scheduler)
    : RegistrableVyrnBehaviour(gameSystems), IDeepLinkQueue, IDeepLinkStatus
{
    private readonly BinaryHeapPriorityQueue<DeepLink, int> _deepLinks = new();
    private SceneLoader? _sceneLoader;
    private DeepLink? _deepLink;
    private string? _awaitedSceneName;

    public IDeepLinkFactory DeepLinkFactory { get; } = deepLinkFactory;

    public bool IsLinking => _deepLink is not null || _deepLinks.Count > 0;

    public void Init(SceneLoader sceneLoader) => _sceneLoader = sceneLoader;

    public void QueueDeepLink(DeepLink link, int priority) => _deepLinks.Enqueue(link, priority);

    protected override void OnWake()
    {
        base.OnWake();
        scheduler.Subscribe<SceneLoadedEvent>(OnSceneLoaded);
    }

    protected override void OnUpdate()
    {
        // During a transition the loader would ignore the request, and the link would wait for its scene for ever.
        if (_deepLink is null && _deepLinks.Count > 0 && _sceneLoader is { IsTransitioning: false } loader)
        {
            Activate(_deepLinks.Dequeue(), loader);
        }
    }

    private void Activate(DeepLink link, SceneLoader loader)
    {
        if (loader.IsGone)
        {
            return;
        }

        (_deepLink, _awaitedSceneName) = (link, link.Scene);
        link.Prepare();
        loader.OpenScene(link.Scene, TransitionAnimation.FadeInFadeOut);
    }

    private void OnSceneLoaded(SceneLoadedEvent loaded)
    {
        if (_deepLink is { } link && loaded.SceneName == _awaitedSceneName)
        {
            _awaitedSceneName = null;
            Finish(link).Forget();
        }
    }

    private async Task Finish(DeepLink link)
    {
        try
        {
            await link.Handle();
        }
        finally
        {
            _deepLink = null;
        }
    }
}
