/*
 * Keeps a user's outgoing requests and waiting answers in ordered stores and mirrors them to two
 * files. StartingNewSession drives Initialize, which saves the stores for the user so far,
 * switches the folder and loads what the new one holds. Additions to the three saved stores go
 * through AddAndSave and answered requests leave through RemoveMessage; both write the files again
 * after a change. The retry list lives in memory alone and counts sendings, so that requests can
 * be offered again or reported as failed.
 */
namespace Vestrel.ZOLT;

/// <summary>The requests that await an answer, and the answers that await a session. All but the retry list outlive the run.</summary>
public sealed class CacheHandler
{
    private const string DamagedSuffix = ".damaged";

    private readonly GameLogger _logger = GameLogger.CreateLogger<CacheHandler>(ColorPalette.Gray);
    private readonly Cache<Request> _cache = new(timeSort: true);
    private readonly Cache<Request> _queue = new(timeSort: true);
    private readonly Cache<Response> _inQueue = new(timeSort: true);
    private readonly Cache<RequestData> _requests = new(timeSort: true);
    private readonly ZoltGameConfiguration _zoltGameConfiguration;
    private readonly IEventScheduler _eventScheduler;
    private string _userId = "";

    public CacheHandler(ZoltGameConfiguration zoltGameConfiguration, IEventScheduler eventScheduler)
    {
        (_zoltGameConfiguration, _eventScheduler) = (zoltGameConfiguration, eventScheduler);
        eventScheduler.Subscribe<StartingNewSession>(starting => Initialize(starting.ZoltUser.UserId));
    }

    /// <summary>
    /// Computed from the current _userId at each read, as are both file paths, so a change of user
    /// redirects the very next save or load.
    /// </summary>
    public string CacheDirectory => Path.Join(Runtime.DataFolder, _zoltGameConfiguration.Directory, _userId);

    public string CachePath => Path.Join(CacheDirectory, "cache.zolt");

    public string QueuePath => Path.Join(CacheDirectory, "queue.zolt");

    public int OutgoingCount => _cache.Count + _queue.Count;

    private ZoltConnectionConfiguration Configuration => _zoltGameConfiguration.ZoltConnectionConfiguration;

    public void Initialize(string userId)
    {
        if (_userId.Length > 0)
        {
            // Must come before SwitchUser: the paths follow _userId, and a later save would put
            // the old user's requests into the new user's folder.
            SaveCachesToFiles();
        }

        SwitchUser(userId);
        LoadCachesFromFiles();
    }

    public void SwitchUser(string userId)
    {
        _userId = userId;
        FileUtility.EnsureFolderExists(CacheDirectory);
    }

    public void LoadCachesFromFiles()
    {
        Load(CachePath, bytes =>
        {
            _cache.Deserialize(bytes);
            _logger.LogVerboseInfo("Loaded primary cache, size: {0}", _cache.Count);
        });
        Load(QueuePath, bytes =>
        {
            // The order must match SerializeQueues: part 0 holds the queued requests, part 1 the
            // answers.
            var parts = WireFormat.Read<List<byte[]>>(bytes);
            _queue.Deserialize(parts[0]);
            _inQueue.Deserialize(parts[1]);
        });
    }

    public void SaveCachesToFiles()
    {
        try
        {
            // An empty store passes null, which deletes its file; a file left behind would bring
            // answered requests back at the next load.
            Save(CachePath, _cache.Count > 0 ? _cache.Serialize() : null);
            Save(QueuePath, _queue.Count + _inQueue.Count > 0 ? SerializeQueues() : null);
        }
        catch (Exception exception)
        {
            _logger.LogException(exception);
        }
    }

    public bool AddToCache(Request request) => request.RequestType != (int)RequestType.NoRequestType && AddAndSave(_cache, request);

    public void AddToQueue(Request request) => AddAndSave(_queue, request);

    public bool AddMessageToInQueue(Response response) => AddAndSave(_inQueue, response);

    /// <summary>
    /// The live list, not a copy: ClearInQueue empties it under a caller that still holds it.
    /// </summary>
    public IReadOnlyList<Response> GetInQueue() => _inQueue.Data;

    public void ClearInQueue() => _inQueue.Clear();

    /// <summary>The cached requests, then the queued ones, which thereby become cached.</summary>
    public List<Request> GetCachedAndQueued(int limit)
    {
        List<Request> cached = [.. _cache.Data.Take(limit)];
        // With a limit of 20, 15 cached and 8 queued requests, this takes 5 and leaves 3 queued.
        // Both lists are copied before the flush, so the moved requests do not show up among the
        // cached ones too.
        List<Request> queued = [.. _queue.Data.Take(limit - cached.Count)];
        if (queued.Count > 0)
        {
            _queue.Flush(_cache, queued.Count);
            queued.ForEach(_queue.RemoveMessageData);
            SaveCachesToFiles();
        }

        return [.. cached, .. queued];
    }

    /// <summary>Forgets an answered request, and tells whether any store held it.</summary>
    public bool RemoveMessage(string? identifier)
    {
        // The single | runs all three removals even after a hit. A request can be in the retry
        // list and the cache at once, and with || its cached copy would stay and be handed out
        // again.
        if (!(_requests.RemoveMessageData(identifier) | _cache.RemoveMessageData(identifier) | _queue.RemoveMessageData(identifier)))
        {
            return false;
        }

        SaveCachesToFiles();
        if (OutgoingCount == 0)
        {
            _eventScheduler.CallEvent(new OutgoingCachesEmpty(this));
        }

        return true;
    }

    public bool AddToRetryRequests(Request request) => _requests.AddMessageData(new RequestData(request));

    /// <summary>The overdue requests that may be sent again. They count as sent from now on.</summary>
    public List<Request> GetRequestsForRetry(int limit)
    {
        var now = TimeUtility.CurrentTimeServer;
        // With the defaults, 3 sendings and 20 seconds, an entry starts at 1, is offered after
        // more than 20 seconds and becomes 2, then once more and becomes 3, and is used up. ToList
        // fixes the choice before the loop changes the values that the filter reads.
        var overdue = _requests.Data.Where(entry => !IsUsedUp(entry) && now > entry.LastTimestamp + Configuration.RequestTimeoutInSeconds)
            .Take(limit).ToList();
        foreach (var entry in overdue)
        {
            entry.AttemptsNumber++;
            entry.LastTimestamp = now;
        }

        return overdue.ConvertAll(entry => entry.Request);
    }

    /// <summary>
    /// Every request of the retry list that may be sent again, overdue or not. They count as sent from now on, and their lost sending
    /// not at all.
    /// </summary>
    public List<Request> GetRequestsForResend()
    {
        var now = TimeUtility.CurrentTimeServer;
        var waiting = _requests.Data.FindAll(entry => !IsUsedUp(entry));
        // AttemptsNumber stays as it is, but the new time keeps GetRequestsForRetry from offering
        // the same requests again until the timeout has passed.
        waiting.ForEach(entry => entry.LastTimestamp = now);
        return waiting.ConvertAll(entry => entry.Request);
    }

    public List<Request> GetAndClearFailedRequests()
    {
        var failed = _requests.Data.FindAll(IsUsedUp);
        failed.ForEach(_requests.RemoveMessageData);
        return failed.ConvertAll(entry => entry.Request);
    }

    private static void Save(string path, byte[]? content)
    {
        if (content is not null)
        {
            AtomicFile.WriteBytes(path, content);
        }
        else if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    private byte[] SerializeQueues() => WireFormat.Write<List<byte[]>>([_queue.Serialize(), _inQueue.Serialize()]);

    private void Load(string path, Action<byte[]> decode)
    {
        try
        {
            if (File.Exists(path) && File.ReadAllBytes(path) is { Length: > 0 } bytes)
            {
                decode(bytes);
            }
        }
        catch (Exception error)
        {
            // The damaged file is moved away so that the next save does not overwrite it and the
            // next load does not meet it again. An earlier damaged copy is replaced.
            _logger.LogError("{0} is set aside: {1}", Path.GetFileName(path), error.Message);
            Log.Guard(() => File.Move(path, path + DamagedSuffix, overwrite: true));
        }
    }

    private bool AddAndSave<T>(Cache<T> store, T item)
        where T : class, ICacheable
    {
        var added = store.AddMessageData(item);
        if (added)
        {
            SaveCachesToFiles();
        }

        return added;
    }

    private bool IsUsedUp(RequestData entry) => entry.AttemptsNumber >= Configuration.SendRequestRetryCount;

    /// <summary>An entry of the retry list: how often its request was sent, and when last.</summary>
    private sealed class RequestData(Request request) : ICacheable
    {
        public int AttemptsNumber { get; set; } = 1;

        public double LastTimestamp { get; set; } = TimeUtility.CurrentTimeServer;

        public Request Request => request;

        public string? Identifier => request.Identifier;

        /// <summary>
        /// The request's own time orders the list, so a change of LastTimestamp never puts an entry
        /// out of place.
        /// </summary>
        public double Timestamp => request.Timestamp;
    }
}
