namespace Vestrel.ZOLT;

/// <summary>A small ordered store in which no identifier appears twice.</summary>
/// <param name="timeSort">Keep the entries ordered by their time, and by arrival among equals.</param>
public sealed class Cache<T>(bool timeSort)
    where T : class, ICacheable
{
    private readonly GameLogger _logger = GameLogger.CreateLogger(nameof(Cache<>), new Color(0.12f, 0.29f, 0.2f));

    public List<T> Data { get; private set; } = [];

    public int Count => Data.Count;

    public T? this[int index] => Data.ElementAtOrDefault(index);

    public T? FindMessageData(string? identifier) => Data.Find(item => item.Identifier == identifier);

    public bool AddMessageData(T item)
    {
        if (FindMessageData(item.Identifier) is not null)
        {
            _logger.LogVerboseInfo("Message already exists in cache.");
            return false;
        }

        var firstLater = timeSort ? Data.FindIndex(other => other.Timestamp > item.Timestamp) : -1;
        Data.Insert(firstLater < 0 ? Count : firstLater, item);
        _logger.LogVerboseInfo("Message added to cache.");
        return true;
    }

    public void RemoveMessageData(T item) => Data.Remove(item);

    public bool RemoveMessageData(string? identifier) => Data.RemoveAll(item => item.Identifier == identifier) > 0;

    public void Clear() => Data.Clear();

    /// <summary>Copies the first entries into another store.</summary>
    public void Flush(Cache<T> destination, int limit)
    {
        foreach (var item in Data.Take(limit))
        {
            destination.AddMessageData(item);
        }
    }

    public byte[] Serialize() => WireFormat.Write(Data);

    /// <summary>Throws, and leaves the store as it was, when the bytes are damaged.</summary>
    public void Deserialize(byte[] bytes) => Data = [.. WireFormat.Read<List<T?>>(bytes).OfType<T>()];
}
