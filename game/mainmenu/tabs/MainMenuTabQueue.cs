namespace Vestrel.Folivar.MainMenu;

/// <summary>The tabs that the main menu is asked to show, the highest priority first.</summary>
public sealed class MainMenuTabQueue : SortedListPriorityQueue<MainMenuTabViewType, int>
{
    public bool TryDequeue(out MainMenuTabViewType type)
    {
        var any = Count > 0;
        type = any ? Dequeue() : MainMenuTabViewType.Home;
        return any;
    }

    public void RemoveTabsFromQueue(MainMenuTabViewType type) => Queue.RemoveAll(entry => entry.Element == type);
}
