/*
 * Keeps the inherited list as a binary heap: no entry has a lesser priority than its parent, so
 * the least is at index 0. Enqueue and Dequeue each disturb one place and repair the path from
 * there.
 */
namespace Vestrel.Folivar.Core;

/// <summary>Serves the least priority first.</summary>
public sealed class BinaryHeapPriorityQueue<TElement, TPriority>(IComparer<TPriority>? comparer = null)
    : PriorityQueue<TElement, TPriority>(comparer)
{
    public override void Enqueue(TElement element, TPriority priority)
    {
        Queue.Add((element, priority));
        HeapifyUp(Count - 1);
    }

    public override TElement Dequeue()
    {
        // Throws on an empty queue before anything is changed.
        var least = Peek();
        Queue[0] = Queue[^1];
        Queue.RemoveAt(Count - 1);
        HeapifyDown(0);
        return least;
    }

    public override TElement Peek() => ElementAt(0);

    private void HeapifyUp(int index)
    {
        // The children of 1 are 3 and 4, and both lead back to 1.
        var parent = (index - 1) / 2;
        if (index > 0 && IsLess(index, parent))
        {
            Swap(index, parent);
            HeapifyUp(parent);
        }
    }

    private void HeapifyDown(int index)
    {
        var (left, right) = (2 * index + 1, 2 * index + 2);
        var smallest = left < Count && IsLess(left, index) ? left : index;
        smallest = right < Count && IsLess(right, smallest) ? right : smallest;
        if (smallest != index)
        {
            Swap(index, smallest);
            HeapifyDown(smallest);
        }
    }

    /// <summary>
    /// Strict, so equals are not swapped; their order of service is not guaranteed.
    /// </summary>
    private bool IsLess(int first, int second) => Comparer.Compare(Queue[first].Priority, Queue[second].Priority) < 0;

    private void Swap(int first, int second) => (Queue[first], Queue[second]) = (Queue[second], Queue[first]);
}
