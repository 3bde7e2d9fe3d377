/*
 * Holds the counters, dates and failed loads that are kept with the player's data. Callers change
 * them through the members here, Encode writes them out and Decode puts them back. The two are
 * tied together by their key strings, so a key changed in one alone loses its value at the next
 * load. Nothing here starts a save by itself.
 */
namespace Vestrel.Folivar.PlayerData;

public sealed class SessionState : IMultiSerializable
{
    private ulong _analyticsEventsSentCount;
    /// <summary>
    /// Cannot be readonly, since Decode passes it by reference.
    /// </summary>
    private List<LoadingFailedData> _loadingFailedItems = [];

    public int SessionNumber { get; private set; }

    /// <summary>The game time of the first start; 0 until it is set.</summary>
    public long RegistrationTimestamp { get; set; }

    public string? InstallVersion { get; set; }

    /// <summary>In whole UTC days since 1970.</summary>
    public long LastDayPlayed { get; set; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<LoadingFailedData> LoadingFailedItems => _loadingFailedItems;

    public bool AnyLoadingFailedItems => _loadingFailedItems.Count > 0;

    public void IncreaseSessionNumber() => SessionNumber++;

    /// <summary>
    /// Counts first and returns afterwards: with 0 stored, the first call gives 1 and the next
    /// gives 2.
    /// </summary>
    public ulong IncreaseAndGetAnalyticsEventsSentCount() => ++_analyticsEventsSentCount;

    /// <summary>
    /// Appending at the end is what keeps the list in order of age.
    /// </summary>
    public void AddLoadingFailedItem(LoadingFailedData data) => _loadingFailedItems.Add(data);

    public void ClearLoadingFailedItems() => _loadingFailedItems.Clear();

    public void Encode(IEncoder coder)
    {
        coder.Add("sessionNumber", SessionNumber);
        coder.Add("registrationTimestamp", RegistrationTimestamp);
        coder.Add("installVersion", InstallVersion);
        coder.Add("analyticsEventsSentCount", _analyticsEventsSentCount);
        coder.Add("lastDayPlayed", LastDayPlayed);
        coder.Add("loadingFailedEvents", _loadingFailedItems);
    }

    public bool Decode(IDecoder coder)
    {
        SessionNumber = coder.Read<int>("sessionNumber");
        RegistrationTimestamp = coder.Read<long>("registrationTimestamp");
        InstallVersion = coder.Read<string>("installVersion");
        _analyticsEventsSentCount = coder.Read<ulong>("analyticsEventsSentCount");
        LastDayPlayed = coder.Read<long>("lastDayPlayed");
        // The empty list is the fallback when the data holds no such entry.
        coder.Get("loadingFailedEvents", ref _loadingFailedItems, []);
        return true;
    }
}
