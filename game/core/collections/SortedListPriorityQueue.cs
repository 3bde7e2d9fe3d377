/*
 * Keeps the base class's list in ascending priority, so the element to serve next sits at the end,
 * where removal shifts nothing.
 */
namespace Vestrel.Folivar.Core;

/// <summary>Serves the greatest priority first, and equal priorities in the order they came.</summary>
public class SortedListPriorityQueue<TElement, TPriority>(IComparer<TPriority>? comparer = null)
    : PriorityQueue<TElement, TPriority>(comparer)
{
    public override void Enqueue(TElement element, TPriority priority)
    {
        var (low, high) = (0, Count - 1);
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            // An equal priority counts as not less, so 5 added to 3, 5, 7 goes in at index 1,
            // further from the end than the older 5.
            if (Comparer.Compare(Queue[middle].Priority, priority) < 0)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        Queue.Insert(low, (element, priority));
    }

    public override TElement Dequeue()
    {
        var greatest = Peek();
        Queue.RemoveAt(Count - 1);
        return greatest;
    }

    public override TElement Peek() => ElementAt(^1);
}
