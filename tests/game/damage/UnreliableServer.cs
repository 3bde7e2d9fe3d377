/*
 * Wraps a GameServer so that part of its answers arrive late, as errors or as garbage, and its
 * links drop now and then. The constructor installs Spoil, through which the server's replies then
 * pass, while the test calls PassASecond once for each second of play to release late answers and
 * drop links. Both draw from one seeded Random and share the queue of late replies, guarded by a
 * lock. Recover ends the trouble and delivers what is still held back.
 */
using Vestrel.LocalServer;

namespace Vestrel.Folivar.Tests.Damages;

/// <summary>
/// Each kind has its own bit, so kinds can be combined and tested with HasFlag.
/// </summary>
[Flags]
public enum Trouble
{
    Drops = 1,
    Lateness = 2,
    Errors = 4,
    Garbage = 8,
    All = Drops | Lateness | Errors | Garbage,
}

/// <summary>Makes the server spoil some of its answers, chosen by a seed.</summary>
internal sealed class UnreliableServer
{
    private const double SpoiltShare = 0.35;
    private const double DropsASecond = 0.1;
    private const double LateAnswersASecond = 0.15;

    // In place of an answer that is held back, so that the stepped clock does not wait for it in real time.
    private static readonly byte[] Pong = new Reply(Responses.Pong).ToBytes();

    private readonly Lock _gate = new();
    private readonly Queue<Reply> _late = new();
    private readonly GameServer _server;
    private readonly Trouble _troubles;
    /// <summary>
    /// The seed fixes the sequence of draws, but which reply meets which draw depends on the order
    /// in which they arrive.
    /// </summary>
    private readonly Random _dice;

    public UnreliableServer(GameServer server, Trouble troubles, int seed)
    {
        (_server, _troubles, _dice) = (server, troubles, new Random(seed));
        server.Tamper(Spoil);
    }

    public void PassASecond()
    {
        bool drops;
        Reply? late = null;
        lock (_gate)
        {
            drops = _troubles.HasFlag(Trouble.Drops) && _dice.NextDouble() < DropsASecond;
            // One draw in about seven releases the oldest held reply; with an empty queue, late
            // stays null and nothing is pushed.
            if (_dice.NextDouble() < LateAnswersASecond)
            {
                _late.TryDequeue(out late);
            }
        }

        // The server is called only after the lock is released, so these calls cannot hold up a
        // reply that is waiting in Spoil.
        if (late is not null)
        {
            _server.Push(late);
        }

        if (drops)
        {
            _server.DropLinks();
        }
    }

    public void Recover()
    {
        // Comes first, so that no more replies are held back while the queue is emptied.
        _server.Behave();
        while (_late.TryDequeue(out var late))
        {
            _server.Push(late);
        }
    }

    private byte[] Spoil(Reply reply)
    {
        lock (_gate)
        {
            // Drops is left out because PassASecond deals with it; with Drops alone the list is
            // empty and replies pass untouched. With All, 35% are spoilt, about 12% for each of
            // the three kinds.
            var possible = Array.FindAll([Trouble.Lateness, Trouble.Errors, Trouble.Garbage], trouble => _troubles.HasFlag(trouble));
            if (possible.Length == 0 || _dice.NextDouble() > SpoiltShare)
            {
                return reply.ToBytes();
            }

            return possible[_dice.Next(possible.Length)] switch
            {
                Trouble.Lateness => HoldBack(reply),
                Trouble.Errors => ErrorFor(reply).ToBytes(),
                _ => GarbageFor(reply),
            };
        }
    }

    private byte[] HoldBack(Reply reply)
    {
        _late.Enqueue(reply);
        return Pong;
    }

    /// <summary>
    /// Half the time the reply keeps its type but fails; otherwise a general exception answers the
    /// same request.
    /// </summary>
    private Reply ErrorFor(Reply reply) => _dice.Next(2) == 0
        ? reply with { Status = Statuses.Exception, Data = null }
        : new Reply(Responses.Exception, reply.RequestId) { Status = Statuses.Exception };

    private byte[] GarbageFor(Reply reply)
    {
        var frame = reply.ToBytes();
        switch (_dice.Next(4))
        {
            case 0:
                // Next excludes its upper bound, so the frame is always cut short, possibly to
                // nothing.
                return frame[.._dice.Next(frame.Length)];
            case 1:
                _dice.NextBytes(frame);
                return frame;
            case 2:
                return (reply with { Data = null }).ToBytes();
            default:
                // A well-formed reply whose known keys hold bytes of the wrong meaning, which gets
                // past the framing and tests the readers of each value.
                var nonsense = new[] { "savegame", "profiles", "abtests", "serverTime", "username", "connection" }
                    .ToDictionary(object (key) => key, object? (_) => "nonsense"u8.ToArray());
                return (reply with { Data = new(nonsense) }).ToBytes();
        }
    }
}
