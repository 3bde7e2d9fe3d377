// In the game's enclosing namespace, where it wins over the class library's type of the same name without an alias in every file.
namespace Vestrel.Folivar;

/// <summary>Elements with priorities. Enumeration follows the stored order, which is not the order of service.</summary>
public abstract class PriorityQueue<TElement, TPriority>(IComparer<TPriority>? comparer) : IReadOnlyCollection<TElement>
{
    public int Count => Queue.Count;

    protected List<(TElement Element, TPriority Priority)> Queue { get; } = [];

    protected IComparer<TPriority> Comparer { get; } = comparer ?? Comparer<TPriority>.Default;

    public abstract void Enqueue(TElement element, TPriority priority);

    public abstract TElement Dequeue();

    public abstract TElement Peek();

    public IEnumerator<TElement> GetEnumerator()
    {
        foreach (var (element, _) in Queue)
        {
            yield return element;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected TElement ElementAt(Index position) =>
        Count > 0 ? Queue[position].Element : throw new InvalidOperationException("The queue is empty");
}
