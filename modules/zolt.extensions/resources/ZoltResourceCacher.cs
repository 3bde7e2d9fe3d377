/*
 * Stores each pushed amount in the preferences under the resource's own key, and the list of those
 * keys under ResourcesToUpdateKey. CachePush fills both and then raises
 * ZoltResourceCacheUpdatedEvent. GetCachedPendingResources reads them back, and
 * RemoveResourceKeysFromCache is to follow once the amounts are applied, or they would be read
 * again.
 */
namespace Vestrel.ZOLT;

public sealed class ZoltResourceCacheUpdatedEvent(object? sender) : EventData(sender);

/// <summary>Keeps what the server pushes in the preferences until the game applies it, which may be in a later run.</summary>
public sealed class ZoltResourceCacher : EventScheduler
{
    /// <summary>A key that starts so, in any case, replaces its amount; any other adds to it.</summary>
    public const string SetPrefix = "set";
    public const string ResourcesToUpdateKey = "resourcesToUpdate";
    public const string ResourcesToUpdateKeyDelimiter = ",";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<ZoltResourceCacher>(ColorPalette.Lime);

    /// <summary>
    /// Empty and repeated names are dropped, so a stored ",a,a" reads as just "a".
    /// </summary>
    public static List<string> GetCachedResourceKeys() =>
    [
        .. Preferences.GetString(ResourcesToUpdateKey)
            .Split(ResourcesToUpdateKeyDelimiter, StringSplitOptions.RemoveEmptyEntries)
            .Distinct(),
    ];

    public static void SetCachedResourceKeys(IEnumerable<string> keys)
    {
        Preferences.SetString(
            ResourcesToUpdateKey, string.Join(ResourcesToUpdateKeyDelimiter, keys.Where(key => key.Length > 0).Distinct()));
        Preferences.Save();
    }

    /// <summary>
    /// A listed key whose stored amount is not above 0 is left out.
    /// </summary>
    public static Dictionary<string, int> GetCachedPendingResources() =>
        GetCachedResourceKeys().Select(key => (key, Amount: Preferences.GetInt(key))).Where(entry => entry.Amount > 0).ToDictionary();

    public static void RemoveResourceKeysFromCache(IReadOnlyCollection<string> keysToRemove)
    {
        foreach (var key in keysToRemove)
        {
            // The amount goes as well as the listing, since a later push would otherwise add to
            // what has been applied.
            Preferences.Delete(key);
        }

        SetCachedResourceKeys(GetCachedResourceKeys().Except(keysToRemove));
    }

    protected override void OnWake() => Subscribe<ResourceReceivedFromServer>(CachePush);

    private static bool SaveAmountToCache(string resourceKey, object? amountObj)
    {
        if (!int.TryParse(Convert.ToString(amountObj, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, out var amount))
        {
            Logger.LogError("Failed to parse amount \"{0}\" as int", amountObj);
            return false;
        }

        if (amount <= 0)
        {
            Logger.LogError("Invalid resource amount: {0}, must be > 0", amount);
            return false;
        }

        // With 30 cached, a push of 20 makes 50 for "coins" but 20 for "setCoins". The sum is a
        // long, so one beyond the int range is stored as int.MaxValue instead of wrapping round to
        // a negative amount.
        long cached = resourceKey.StartsWith(SetPrefix, StringComparison.OrdinalIgnoreCase) ? 0 : Preferences.GetInt(resourceKey);
        Preferences.SetInt(resourceKey, int.CreateSaturating(cached + amount));
        return true;
    }

    private void CachePush(ResourceReceivedFromServer push)
    {
        var keys = GetCachedResourceKeys();
        foreach (var (key, value) in push.Data)
        {
            // The status shares the dictionary with the resources and is no amount. A refused
            // amount leaves its key unlisted by this push, and the others are still stored.
            if (key != Response.StatusKey && SaveAmountToCache(key, value))
            {
                keys.Add(key);
            }
        }

        // Comes after the amounts, so that its Save covers them too, and before the event, so that
        // subscribers find the full list.
        SetCachedResourceKeys(keys);
        CallEvent(new ZoltResourceCacheUpdatedEvent(this));
    }
}
