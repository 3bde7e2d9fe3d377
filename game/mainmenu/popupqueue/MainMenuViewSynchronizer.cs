namespace Vestrel.Folivar.MainMenu;

/// <summary>
/// The popups that greet the player each time the main menu opens: the required ones in their order, then any others. Those that come
/// back (<paramref name="homeVisitItems"/>) are offered again at every later visit to the Home tab, as long as they are still due: a gift
/// put away unclaimed waits there for the player.
/// </summary>
public sealed class MainMenuViewSynchronizer(
    VyrnBehaviourContainer uiContainer,
    UIController uiController,
    VyrnBehaviourContainer gameSystems,
    IEnumerable<IViewQueueItem> requiredItems,
    IReadOnlyList<IViewQueueItem>? homeVisitItems = null) : ViewSynchronizer(uiContainer, uiController)
{
    private readonly BinaryHeapPriorityQueue<IViewQueueItem, int> _additionalViews = new();
    private IEventSubscription? _tabEntered;

    protected override IEnumerable<IViewQueueItem> QueueItems
    {
        get
        {
            List<IViewQueueItem> items = [.. requiredItems];
            TakeAdditionalViews(items);
            for (var index = 0; index < items.Count; index++)
            {
                yield return items[index];
                TakeAdditionalViews(items);
            }
        }
    }

    /// <summary>Shows the item after the others, unless it is among them already; at once, if they have all been shown.</summary>
    public void EnqueueAdditionalViewItem(IViewQueueItem? item, int priority = 0)
    {
        if (FinishedViewShowing)
        {
            item?.QueueShowView(UIController);
        }
        else if (item is not null)
        {
            _additionalViews.Enqueue(item, priority);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        _tabEntered = EventQueue.Subscribe<MainMenuTabEnteredEvent>(OnTabEntered);
    }

    protected override void OnDestroy()
    {
        EventQueue.Unsubscribe(_tabEntered);
        base.OnDestroy();
    }

    protected override bool IsReady() => UIController.InitializationDone && !gameSystems.Require<DeepLinks.DeepLinkController>().IsLinking;

    // The menu's first entry into Home is the start queue's own; it offers these itself.
    private void OnTabEntered(MainMenuTabEnteredEvent entered)
    {
        if (entered.Tab != MainMenuTabViewType.Home || !FinishedViewShowing)
        {
            return;
        }

        foreach (var item in (homeVisitItems ?? []).Where(item => item.IsFinished))
        {
            item.QueueShowView(UIController);
        }
    }

    private void TakeAdditionalViews(List<IViewQueueItem> items)
    {
        foreach (var item in _additionalViews.Where(item => !items.Exists(listed => listed.Id == item.Id)))
        {
            items.Add(item);
        }

        while (_additionalViews.Count > 0)
        {
            _additionalViews.Dequeue();
        }
    }
}
