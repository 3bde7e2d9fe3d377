/*
 * Keeps the list sorted by rising priority, so the next menu is at the end, where Pop takes it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vestrel.UI;

/// <summary>The menus waiting for an empty layer. The highest priority comes out first and, among equals, the latest.</summary>
internal sealed class MenuQueue
{
    private readonly List<MenuQueueItem> _queue = [];

    public int Count => _queue.Count;

    public void Push(MenuQueueItem item)
    {
        // The item goes before the first strictly higher one. Pushing 5 into 0, 5, 9 gives index
        // 2, so it comes out after the 9 and before the older 5.
        var higher = _queue.FindIndex(queued => queued.Priority > item.Priority);
        _queue.Insert(higher < 0 ? Count : higher, item);
    }

    public bool Pop([NotNullWhen(true)] out MenuQueueItem? item)
    {
        item = _queue.LastOrDefault();
        if (item is not null)
        {
            _queue.RemoveAt(Count - 1);
        }

        return item is not null;
    }

    public bool ContainsViewType(Type viewType) => _queue.Exists(queued => queued.ViewType == viewType);

    public void Clear() => _queue.Clear();

    public sealed record MenuQueueItem(Type? ViewType, string Address, object?[]? InitArgs, int Priority, IMenuCreationHandle? Handle);
}
