using System.Collections.ObjectModel;

namespace Vestrel.Core;

/// <summary>A keyed collection that takes its keys from a function and can be sorted in place.</summary>
public sealed class KeyedCollection2<TKey, TItem>(Func<TItem, TKey> getKeyForItemDelegate, IEqualityComparer<TKey>? comparer = null)
    : KeyedCollection<TKey, TItem>(comparer) where TKey : notnull
{
    private const string DelegateNullExceptionMessage = "Delegate passed cannot be null";

    private readonly Func<TItem, TKey> _getKeyForItemDelegate =
        getKeyForItemDelegate ?? throw new ArgumentNullException(nameof(getKeyForItemDelegate), DelegateNullExceptionMessage);

    public void SortByKeys() => SortByKeys(Comparer<TKey>.Default);

    public void SortByKeys(IComparer<TKey> keyComparer) => SortByKeys(keyComparer.Compare);

    public void SortByKeys(Comparison<TKey> keyComparison) => Sort((x, y) => keyComparison(GetKeyForItem(x), GetKeyForItem(y)));

    public void Sort() => Sort(Comparer<TItem>.Default);

    public void Sort(Comparison<TItem> comparison) => Sort(new Comparer2<TItem>(comparison));

    // The lookup table maps keys to items, not to positions, so it stays right.
    public void Sort(IComparer<TItem> itemComparer) => ((List<TItem>)Items).Sort(itemComparer);

    protected override TKey GetKeyForItem(TItem item) => _getKeyForItemDelegate(item);
}
