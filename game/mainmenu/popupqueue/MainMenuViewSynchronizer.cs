namespace Vestrel.Folivar.MainMenu;

/// <summary>The popups that greet the player each time the main menu opens: the required ones in their order, then any others.</summary>
public sealed class MainMenuViewSynchronizer(
    VyrnBehaviourContainer uiContainer,
    UIController uiController,
    VyrnBehaviourContainer gameSystems,
    IEnumerable<IViewQueueItem> requiredItems) : ViewSynchronizer(uiContainer, uiController)
{
    private readonly BinaryHeapPriorityQueue<IViewQueueItem, int> _additionalViews = new();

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

    protected override bool IsReady() => UIController.InitializationDone && !gameSystems.Require<DeepLinks.DeepLinkController>().IsLinking;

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
