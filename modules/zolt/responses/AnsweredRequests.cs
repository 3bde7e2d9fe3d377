namespace Vestrel.ZOLT;

/// <summary>
/// The requests of this run that have been answered, or are awaited no more, in the order they were settled; past a bound the oldest
/// are forgotten. A server may send an answer twice, or answer a request that a newer one has replaced or that has timed out, and
/// such an answer is passed over.
/// </summary>
public sealed class AnsweredRequests
{
    public const int Remembered = 256;

    // One request may have answers of several types: a session's init is answered by the web server, by the login and by the start.
    private const int AnyType = -1;

    private readonly HashSet<(int Type, string Identifier)> _settled = [];
    private readonly Queue<(int Type, string Identifier)> _inOrder = new();

    /// <summary>Notes an answer of this type, or with none given that the request is awaited no more; false if it was noted already.</summary>
    public bool Add(string identifier, int responseType = AnyType)
    {
        if (!_settled.Add((responseType, identifier)))
        {
            return false;
        }

        _inOrder.Enqueue((responseType, identifier));
        if (_inOrder.Count > Remembered)
        {
            _settled.Remove(_inOrder.Dequeue());
        }

        return true;
    }

    public bool Contains(string identifier, int responseType = AnyType) => _settled.Contains((responseType, identifier));
}
