/*
 * Keeps the events that wait for sending and carries them through the save. A name and its data
 * share an index, so both lists are filled, cleared and restored together. Parameters are wrapped
 * in StoredParameter when encoded and unwrapped when decoded, which brings their types back.
 */
namespace Vestrel.Folivar.Analytics;

/// <summary>The events that were reported while the game was paused, in two lists of the same order.</summary>
public sealed class AnalyticsState : IMultiSerializable
{
    private const string NamesKey = "queuedEventNames";
    private const string DataKey = "queuedEventData";

    private List<string> _queuedEventNames = [];
    private List<MessagePackAllowedTypeDictionary> _queuedEventData = [];

    public int QueuedEventCount => _queuedEventNames.Count;

    public void EnqueueEvent(string name, MessagePackAllowedTypeDictionary? data)
    {
        _queuedEventNames.Add(name);
        // Null becomes an empty dictionary, so the entry still takes its place beside the name.
        _queuedEventData.Add(data ?? new());
    }

    public (List<string> Names, List<MessagePackAllowedTypeDictionary> Data) DequeueAllEvents()
    {
        // Copies are needed, since ClearQueue empties the very lists that the fields hold.
        var events = (_queuedEventNames.ToList(), _queuedEventData.ToList());
        ClearQueue();
        return events;
    }

    public void ClearQueue()
    {
        _queuedEventNames.Clear();
        _queuedEventData.Clear();
    }

    public void Encode(IEncoder coder)
    {
        coder.Add(NamesKey, _queuedEventNames);
        coder.Add(DataKey, _queuedEventData.ConvertAll(Store));
    }

    public bool Decode(IDecoder coder)
    {
        coder.Get(NamesKey, ref _queuedEventNames, []);
        var stored = coder.Read<List<Dictionary<string, StoredParameter>>>(DataKey) ?? [];
        // The names set the length: with 3 names and 2 stored entries the third event gets empty
        // data, and entries beyond the names are dropped.
        _queuedEventData = [.. _queuedEventNames.Select((_, index) => Restore(stored.ElementAtOrDefault(index) ?? []))];
        return true;
    }

    private static Dictionary<string, StoredParameter> Store(MessagePackAllowedTypeDictionary data) =>
        data.Dictionary.ToDictionary(entry => entry.Key, entry => new StoredParameter { Value = entry.Value });

    private static MessagePackAllowedTypeDictionary Restore(Dictionary<string, StoredParameter> stored) =>
        new() { Dictionary = stored.ToDictionary(entry => entry.Key, entry => entry.Value.Value) };
}

public sealed class AnalyticsStateAccessor : ScriptableMultiSerializableAccessor<AnalyticsState>
{
    public AnalyticsState AnalyticsState => State;
}
