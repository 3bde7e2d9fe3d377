/*
 * Keeps ordered id lists in a dictionary, one per type. The methods that add go through Ensure,
 * which creates a missing list, while reading and removing create none. A list may be empty, and
 * then Types leaves it out though GetOptions still returns it.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>What a closet offers: an ordered list of ids for each subcategory or colour type.</summary>
public sealed class CustomizationOptions<T>
    where T : notnull
{
    private readonly Dictionary<T, List<int>> _options = [];

    /// <summary>Those that offer something.</summary>
    public IEnumerable<T> Types => _options.Where(entry => entry.Value.Count > 0).Select(entry => entry.Key);

    public void SetOptions(T type, IEnumerable<int> ids) => _options[type] = [.. ids];

    public void AddOptions(T type, IEnumerable<int> ids)
    {
        var options = Ensure(type);
        // Except also drops repeats within the new ids: 1, 2 with 2, 3, 3 added becomes 1, 2, 3.
        options.AddRange([.. ids.Except(options)]);
    }

    public void AddOptions(IEnumerable<KeyValuePair<T, List<int>>>? idsByType)
    {
        foreach (var (type, ids) in idsByType ?? [])
        {
            AddOptions(type, ids);
        }
    }

    /// <summary>Ids that are offered already keep their places.</summary>
    public void AddNewOptionsToBeginning(T type, IEnumerable<int> ids)
    {
        var options = Ensure(type);
        // Reversing twice makes Except keep the last of repeated ids: 5, 3, 5 put before 1 gives
        // 3, 5, 1.
        options.InsertRange(0, [.. ids.Reverse().Except(options).Reverse()]);
    }

    public void RemoveOptions(T type, IEnumerable<int> ids) => _options.GetValueOrDefault(type)?.RemoveAll(ids.ToHashSet().Contains);

    public void RemoveOptions(IEnumerable<KeyValuePair<T, List<int>>> idsByType)
    {
        foreach (var (type, ids) in idsByType)
        {
            RemoveOptions(type, ids);
        }
    }

    /// <summary>
    /// Returns the list itself, so later additions and removals show in it.
    /// </summary>
    public IReadOnlyList<int>? GetOptions(T? type) => type is null ? null : _options.GetValueOrDefault(type);

    private List<int> Ensure(T type)
    {
        _options.TryAdd(type, []);
        return _options[type];
    }
}
