/*
 * Collects items by tier, from code or from decoded rows, and picks one by scanning them all, so
 * they need no sorting.
 */
namespace Vestrel.Core;

/// <summary>Items by tier, written as [[tier, item], ...] in any order. The highest tier not above the one asked for wins.</summary>
public sealed class TieredObjectLookup<T> : IDecodable
{
    private readonly List<(int Tier, T Item)> _tiers = [];

    public void AddTier(int tier, T item) => _tiers.Add((tier, item));

    public void Clear() => _tiers.Clear();

    public T GetItemForClosestTierFloor(int tier, T defaultItem) => GetClosestTierFloor(tier, defaultItem).Item;

    /// <summary>
    /// With tiers 1, 5 and 10, asking for 7 gives 5. Asking for 0 matches none and gives tier 0
    /// with the default item. Of two equal tiers, the one added first wins.
    /// </summary>
    public (int Tier, T Item) GetClosestTierFloor(int tier, T defaultItem) =>
        _tiers.Where(pair => pair.Tier <= tier).DefaultIfEmpty((Tier: tier, Item: defaultItem)).MaxBy(pair => pair.Tier);

    public bool Decode(IDecoder coder)
    {
        // Adds to the tiers already there; call Clear first to replace them.
        _tiers.AddRange(coder.ReadLeadingElements<Row>().Select(row => (row.Tier, row.Item!)));
        return true;
    }

    private sealed class Row : IDecodable
    {
        public int Tier { get; private set; }

        public T? Item { get; private set; }

        public bool Decode(IDecoder coder)
        {
            var complete = true;
            Tier = coder.Read(0, Tier, ref complete);
            Item = coder.Read(1, Item, ref complete);
            return complete;
        }
    }
}
