/*
 * Pairs an item with its weight, read from array positions 0 and 1, for PickRates to store.
 */
namespace Vestrel.Core;

/// <summary>An item and its weight, written as [item, rate].</summary>
public sealed class PickRatePair<T>(T item, float pickRate) : IDecodable
{
    public PickRatePair()
        : this(default!, 0)
    {
    }

    /// <summary>
    /// Copies both values; an item of a reference type is then shared by the two pairs.
    /// </summary>
    public PickRatePair(PickRatePair<T> other)
        : this(other.Item, other.PickRate)
    {
    }

    public T Item { get; private set; } = item;

    public float PickRate { get; private set; } = pickRate;

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        Item = coder.Read(0, Item, ref complete);
        PickRate = coder.Read(1, PickRate, ref complete);
        return complete;
    }
}
