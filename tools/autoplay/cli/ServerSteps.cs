/*
 * Runs a local game server beside the autoplayed game and turns each "server" step of a script
 * into an action. Read consumes a step's words at once and returns an action to run when the
 * script gets there, so a misspelt step fails while it is read and its effect waits its turn. Most
 * actions set a switch on the server; others edit its files and stored copies directly. Incoming
 * requests collect in one queue, which the "expect" and "none" steps use up as they search it, so
 * the order of those steps matters.
 */
using System.Collections.Concurrent;
using Vestrel.LocalServer;
using Vestrel.Core;
using Vestrel.Savegame;

namespace Vestrel.Autoplay;

/// <summary>The local server of an online run, on the game's own clock, and the "server" steps that steer it.</summary>
internal sealed class ServerSteps : IDisposable
{
    private const string BuiltInGameData = "Folivar/Assets/Resources/Profiles";

    // The installation of the player's other device, whose counter a rewritten backup raises.
    private const string OtherDevice = "e15e";

    /// <summary>
    /// Filled by the server's Received event and emptied only by TakeUpTo. It is a concurrent queue
    /// so that requests may be added while a step is taking them out.
    /// </summary>
    private readonly ConcurrentQueue<ClientRequest> _received = new();
    private readonly GameServer _server;
    /// <summary>
    /// The value of LinksAccepted when "hang-up on" last ran. It stays 0 until then, and "hang-up
    /// off" leaves it as it is.
    /// </summary>
    private int _linksBeforeHangingUp;

    public ServerSteps(string folder)
    {
        Folder = folder;
        // The clock is a delegate, read afresh at each call, so the server follows DeviceClock
        // when a restart of the game pins it anew.
        _server = new GameServer(folder) { Clock = () => DeviceClock.UtcNow };
        // Both handlers are attached before Start, so that no early request or complaint is
        // missed.
        _server.Received += _received.Enqueue;
        _server.Complained += Log.Error;
        _server.Start();
    }

    public string Address => _server.Address;

    /// <summary>Where the server keeps its data, apart from the game's.</summary>
    public string Folder { get; }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Arguments are evaluated from left to right, which is the order of the words in the script;
    /// swapping two of them changes the step's syntax.
    /// </summary>
    public Action Read(Step step, Player player) => step.ReadWord() switch
    {
        "stop" => _server.Stop,
        "start" => _server.Start,
        "drop" => _server.DropLinks,
        "behave" => _server.Behave,
        "push" => Push(Whole(step), step.IsAtEnd ? [] : new() { [step.ReadWord()] = Whole(step) }),
        "status" => ForceStatus(Whole(step), Whole(step)),
        "ignore" => Ignore(Whole(step)),
        "hold" => Hold(Whole(step)),
        "release" => Release(Whole(step)),
        "late" => AnswerLate(Whole(step), step.ReadNumber()),
        "restamp" => _server.RestampBackups,
        "rewrite" => Rewrite(step.ReadText(), step.ReadText(), versioned: step.IsAtEnd || step.ReadWord() != "unversioned"),
        "unstamped" => () => _server.SendsCopiesUnstamped = true,
        "lose-accounts" => LoseAccounts,
        "twice" => RepeatAnswersAfter(step.ReadNumber()),
        "latency" => SetLatency(step.ReadNumber()),
        "login" => LogInOnlyAt(step.ReadWord()),
        "new-users" => TellNewUsers(step.ReadWord()),
        "cut" => CutAt(Whole(step), Whole(step)),
        "no-save" => AnswerLoadsWith(step.ReadText()),
        "profile" => ServeProfile(step.ReadWord(), step.ReadText(), step.ReadText()),
        "hang-up" => HangUp(step.ReadWord()),
        "links" => AtMostLinks(step),
        "expect" => Expect(player, Whole(step), step),
        "none" => ExpectNone(Whole(step), step.IsAtEnd ? "" : step.ReadPath()),
        var word => throw new StepFailedException($"there is no step 'server {word}'"),
    };

    /// <summary>
    /// The cast drops any fraction: 3.9 becomes 3.
    /// </summary>
    private static int Whole(Step step) => (int)step.ReadNumber();

    // As a server that lost its data: every device it meets next is a new one's, with a new user and no backups.
    private void LoseAccounts()
    {
        // Folders that do not exist are passed over, because Directory.Delete throws on a missing
        // one.
        foreach (var kept in new[] { "devices", "accounts", "users" }.Select(name => Path.Join(Folder, name)).Where(Directory.Exists))
        {
            Directory.Delete(kept, recursive: true);
        }
    }

    private Action Push(int type, Dictionary<object, object?> data) => () => _server.Push(new Reply(type, Data: data));

    private Action ForceStatus(int responseType, int status) => () => _server.ForceStatus(responseType, status);

    private Action AnswerLoadsWith(string copy) => () => _server.AnswerLoadsWith(_ => copy);

    private Action Ignore(int requestType) => () => _server.Replace(requestType, _ => null);

    private Action Hold(int requestType) => () => _server.Hold(requestType);

    private Action Release(int requestType) => () => _server.Release(requestType);

    private Action AnswerLate(int requestType, double seconds) => () => _server.AnswerLate(requestType, TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Zero or less turns the repeating off by setting null: 250 gives a quarter of a second, 0
    /// gives null.
    /// </summary>
    private Action RepeatAnswersAfter(double milliseconds) =>
        () => _server.RepeatAnswersAfter = milliseconds > 0 ? TimeSpan.FromMilliseconds(milliseconds) : null;

    private Action SetLatency(double milliseconds) => () => _server.Latency = TimeSpan.FromMilliseconds(milliseconds);

    private Action LogInOnlyAt(string when) => when switch
    {
        "init" => () => _server.LogsInOnlyAtInit = true,
        "always" => () => _server.LogsInOnlyAtInit = false,
        _ => throw new StepFailedException("a login comes at 'init' or 'always'"),
    };

    private Action TellNewUsers(string onOrOff) => onOrOff switch
    {
        "on" => () => _server.TellsNewUsers = true,
        "off" => () => _server.TellsNewUsers = false,
        _ => throw new StepFailedException("new users are told 'on' or 'off'"),
    };

    private Action HangUp(string onOrOff) => onOrOff switch
    {
        "on" => () => (_server.HangsUp, _linksBeforeHangingUp) = (true, _server.LinksAccepted),
        "off" => () => _server.HangsUp = false,
        _ => throw new StepFailedException("hanging up is 'on' or 'off'"),
    };

    /// <summary>Reads <c>at most N</c>: the connections taken since the server began to hang up.</summary>
    private Action AtMostLinks(Step step)
    {
        if (step.ReadWord() != "at" || step.ReadWord() != "most")
        {
            throw new StepFailedException("the links step reads: server links at most N");
        }

        var most = Whole(step);
        return () =>
        {
            // With 7 connections accepted at "hang-up on" and 10 now, 3 were taken: "at most 3"
            // passes and "at most 2" fails.
            var taken = _server.LinksAccepted - _linksBeforeHangingUp;
            Log.Info($"The server has taken {taken} connections since it began to hang up.");
            if (taken > most)
            {
                throw new StepFailedException($"the server took {taken} connections, more than {most}");
            }
        };
    }

    private Action CutAt(int requestType, int nth) => () => _server.CutAt(requestType, nth);

    // As if another device of the player's had played on from each backup that holds the text, and backed up just now: its copy goes
    // on from the one it replaces, by a counter of that device's own; unversioned, it carries no version, as an older build's.
    private Action Rewrite(string old, string replacement, bool versioned) => () =>
    {
        var users = Path.Join(Folder, "users");
        var backups = Directory.Exists(users) ? Directory.GetFiles(users, "save-*.json", SearchOption.AllDirectories) : [];
        foreach (var path in backups)
        {
            // User and backup names are escaped on disk, so both are unescaped before the store is
            // asked: "save-slot%201.json" gives "slot 1".
            var user = Uri.UnescapeDataString(Path.GetFileName(Path.GetDirectoryName(path))!);
            var name = Uri.UnescapeDataString(Path.GetFileNameWithoutExtension(path)["save-".Length..]);
            if (_server.Store.ReadBackup(user, name) is { } backup && backup.Text.Contains(old, StringComparison.Ordinal))
            {
                // The version is split off before the text is replaced, so that the new stamp can
                // build on the old one. A backup without a version starts from the empty one.
                var (text, version) = SaveVersion.Read(backup.Text);
                var before = version ?? SaveVersion.Empty;
                var rewritten = text.Replace(old, replacement, StringComparison.Ordinal);
                // If the other device's counter stood at 4, the copy is stamped with 5.
                var copy = versioned ? SaveVersion.Stamp(rewritten, before.With(OtherDevice, before[OtherDevice] + 1)) : rewritten;
                // The hash is taken of the finished copy, stamp included, so it must come after
                // the stamping.
                _server.Store.WriteBackup(user, name, new Backup(copy, copy.SHA1Hash(), _server.Clock().ToUnixTimeSeconds()));
            }
        }
    };

    private Action ServeProfile(string category, string old, string replacement) => () =>
    {
        // It starts from the built-in file each time, so a second "profile" step for the same
        // category replaces the first one's change instead of adding to it.
        var json = File.ReadAllText(Path.Join(Runtime.ContentFolder, BuiltInGameData, $"{category}.json"));
        _server.Store.WriteProfile(category, json.Contains(old) ? json.Replace(old, replacement) : throw new StepFailedException("no such text"));
    };

    /// <summary>Reads <c>["text"] [within SECONDS]</c>; without a limit it waits as long as any step does.</summary>
    private Action Expect(Player player, int requestType, Step step)
    {
        // The first word may be the text or already the limit: "expect 12 within 5" looks for any
        // request of type 12, since every string contains the empty one.
        var text = step.IsAtEnd ? "" : step.ReadPath();
        if (text == "within")
        {
            text = "";
        }
        else if (!step.IsAtEnd && step.ReadWord() != "within")
        {
            throw new StepFailedException("a limit reads: within SECONDS");
        }

        float? limit = step.IsAtEnd ? null : (float)step.ReadNumber();
        return () =>
        {
            // Each check uses up the requests it looks at, so those that do not match are gone for
            // later steps.
            bool Arrived() => TakeUpTo(request => request.Type == requestType && request.ToJson().Contains(text));
            if (!(limit is { } seconds ? player.RunUntil(Arrived, seconds) : player.RunUntil(Arrived)))
            {
                throw new StepFailedException("the server did not get that request");
            }
        };
    }

    /// <summary>No such request has come since the last <c>server expect</c> or <c>server none</c>.</summary>
    private Action ExpectNone(int requestType, string text) => () =>
    {
        // This runs no frames: it judges only what has already arrived. When it passes, the queue
        // has been emptied.
        if (TakeUpTo(request => request.Type == requestType && request.ToJson().Contains(text)))
        {
            throw new StepFailedException("the server got that request");
        }
    };

    private bool TakeUpTo(Func<ClientRequest, bool> isWanted)
    {
        // With A, B and C waiting and B wanted, A and B are removed and C stays for the next step.
        while (_received.TryDequeue(out var request))
        {
            if (isWanted(request))
            {
                return true;
            }
        }

        return false;
    }
}
