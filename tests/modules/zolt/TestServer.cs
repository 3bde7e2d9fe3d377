using System.Collections.Concurrent;
using Vestrel.LocalServer;

namespace Vestrel.Testing;

/// <summary>The local server on a free port and a folder of its own. A request that it finds malformed fails the test.</summary>
public sealed class TestServer : IDisposable
{
    private readonly ConcurrentQueue<ClientRequest> _received = new();

    public TestServer()
    {
        Server = new GameServer(Folder) { Clock = () => DeviceClock.UtcNow + ClockAhead };
        Server.Received += _received.Enqueue;
        Server.Complained += Log.Error;
        Server.Start();
    }

    public GameServer Server { get; }

    public string Folder { get; } = Directory.CreateTempSubdirectory("tessavel-server-").FullName;

    public TimeSpan ClockAhead { get; set; }

    public IReadOnlyList<int> ReceivedTypes => [.. _received.Select(request => request.Type)];

    public IReadOnlyList<ClientRequest> Received(int type) => [.. _received.Where(request => request.Type == type)];

    public void Forget() => _received.Clear();

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
