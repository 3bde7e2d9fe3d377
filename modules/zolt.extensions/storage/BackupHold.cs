namespace Vestrel.ZOLT;

/// <summary>
/// Keeps the game from backing up anything while the server has not answered the load of a file: until then, the server may hold
/// the player's real game, and this one may be a new game begun without it. Safe on any thread.
/// </summary>
internal sealed class BackupHold
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, MessagePackAllowedTypeDictionary> _unread = [];
    private readonly HashSet<string?> _savedMeanwhile = [];
    private bool _isReplaced;

    public bool IsHolding
    {
        get
        {
            lock (_gate)
            {
                return _unread.Count > 0;
            }
        }
    }

    /// <summary>
    /// Runs the save, told whether its backup is held, unless the game has been replaced: then it is dropped, and counts as made.
    /// </summary>
    public Task<bool> Save(string? fileName, Func<bool, Task<bool>> save)
    {
        lock (_gate)
        {
            if (_isReplaced)
            {
                return Task.FromResult(true);
            }

            var isHeld = _unread.Count > 0;
            if (isHeld)
            {
                _savedMeanwhile.Add(fileName);
            }

            return save(isHeld);
        }
    }

    /// <summary>The load of the file was given up on; <paramref name="request"/> asks for it again.</summary>
    public void Unread(string name, MessagePackAllowedTypeDictionary request)
    {
        lock (_gate)
        {
            _unread[name] = request;
        }
    }

    public bool IsUnread(string name)
    {
        lock (_gate)
        {
            return _unread.ContainsKey(name);
        }
    }

    /// <summary>Whether this request is the one that asks for the file now: a later load of it asks with a request of its own.</summary>
    public bool IsAskedBy(string name, MessagePackAllowedTypeDictionary request)
    {
        lock (_gate)
        {
            return _unread.TryGetValue(name, out var asking) && ReferenceEquals(asking, request);
        }
    }

    /// <summary>
    /// The load of the file has been answered. When it was the last one held, gives the files saved meanwhile, whose backups are
    /// due; otherwise nothing.
    /// </summary>
    public IReadOnlyList<string?> Read(string name)
    {
        lock (_gate)
        {
            if (!_unread.Remove(name) || _unread.Count > 0)
            {
                return [];
            }

            List<string?> due = [.. _savedMeanwhile];
            _savedMeanwhile.Clear();
            return due;
        }
    }

    /// <summary>
    /// Writes the server's copy through <paramref name="write"/>, and drops every later save. Gives the other files that the game
    /// begun without it has saved meanwhile.
    /// </summary>
    public IReadOnlyList<string?> Replace(string? fileName, Action write)
    {
        lock (_gate)
        {
            _isReplaced = true;
            write();
            return [.. _savedMeanwhile.Where(saved => ServerName(saved) != ServerName(fileName))];
        }
    }

    /// <summary>The player has chosen to begin anew: nothing on the server is to be kept from the game's saves any more.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _isReplaced = false;
            _unread.Clear();
            _savedMeanwhile.Clear();
        }
    }

    private static string? ServerName(string? fileName) => Path.GetFileNameWithoutExtension(fileName);
}
