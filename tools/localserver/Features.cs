using System.Security.Cryptography;
using System.Text;

namespace Vestrel.LocalServer;

/// <summary>Answers the requests that the game's features make.</summary>
/// <param name="keeping">How a backup's save text is kept, asked at each backup.</param>
internal sealed class Features(Store store, Func<SaveKeeping> keeping)
{
    public const string ProfilesPath = "/profiles/";

    private const int RememberedChanges = 10_000;

    private static readonly string[] AccountKeys = ["facebookId", "googleId", "appleId", "amazonId", "huaweiId"];

    private readonly OrderedDictionary<string, Reply> _changesMade = [];

    /// <param name="host">How the client reaches this server.</param>
    public Reply Answer(ClientRequest request, string host) => request.Type switch
    {
        Requests.GetProfiles => new Reply(Responses.Profiles, request.Id, new Map { ["profiles"] = ChangedProfiles(request, host) }),
        Requests.GetSave => new Reply(Responses.SaveGame, request.Id, BetterSave(request)),
        Requests.AbTest => new Reply(Responses.AbTest, request.Id, new Map { ["abtests"] = TheOnlyTest() }),
        Requests.GetSocialData =>
            new Reply(Responses.Plain, request.Id, new Map { ["users"] = LinkedUsers(request).Select(Describe).ToArray() }),
        Requests.SendSocialData => Relink(request),
        Requests.SendSave => Change(request, username => KeepSave(request, username)),
        Requests.DeleteFiles => Change(request, username => DeleteFiles(request, username)),
        Requests.DeleteAccount => Change(request, store.DeleteUser),
        Requests.Analytics => Change(request, username => store.Append("events", $"{username} {request.ToJson()}")),
        Requests.GameError => Change(request, username => store.Append("errors", $"{username} {request.Text("errors")}")),
        _ => new Reply(Responses.Rejected, request.Id) { Status = Statuses.Unknown },
    };

    private static Map TheOnlyTest() => new() { ["name"] = "local", ["option"] = "control", ["identifier"] = 1 };

    private static IEnumerable<string> AccountsIn(ClientRequest request) =>
        AccountKeys.Where(key => request.Text(key).Length > 0).Select(key => $"{key}-{request.Text(key)}");

    /// <summary>Makes a change once, however often its request is sent.</summary>
    private Reply Change(ClientRequest request, Action<string> change)
    {
        if (_changesMade.TryGetValue(request.Id, out var reply))
        {
            return reply;
        }

        // A device that has just moved to another user plays the old game until it restarts, and must not overwrite the new one.
        var username = store.UserOf(request.Udid);
        if (request.Username is null || request.Username == username)
        {
            change(username);
        }

        if (_changesMade.Count == RememberedChanges)
        {
            _changesMade.RemoveAt(0);
        }

        return _changesMade[request.Id] = new Reply(Responses.Plain, request.Id);
    }

    private void KeepSave(ClientRequest request, string username)
    {
        var backup = new Backup(keeping().Apply(request.Text("savegame")), request.Text("hash"), request.Number("timestamp"));
        if (backup.Text.Length == 0 && request.Data["filename"] is "")
        {
            store.DeleteBackups(username);
        }
        else
        {
            store.WriteBackup(username, request.Text("filename"), backup);
        }
    }

    private void DeleteFiles(ClientRequest request, string username)
    {
        foreach (var name in (object?[])request.Data["filenames"]!)
        {
            store.DeleteBackup(username, (string?)name ?? "");
        }
    }

    // A backup is stamped one second after the save before it, so its own device's copy can look up to a second older. The copy goes
    // with the stamp it came with, so that a player who must choose between copies sees when each was saved.
    private Map BetterSave(ClientRequest request) =>
        store.ReadBackup(store.UserOf(request.Udid), request.Text("filename")) is { } backup
        && (!request.Data.ContainsKey("hash")
            || (request.Text("hash") != backup.Hash && backup.Timestamp > request.Number("timestamp") + 1))
            ? new Map { ["savegame"] = Encoding.UTF8.GetBytes(backup.Text), ["timestamp"] = backup.Timestamp }
            : [];

    private Map ChangedProfiles(ClientRequest request, string host)
    {
        var (known, changed) = ((Map)request.Data["hashes"]!, new Map());
        foreach (var (category, content) in store.ReadProfiles())
        {
            var hash = Convert.ToHexStringLower(SHA1.HashData(content));
            if (!hash.Equals(known.GetValueOrDefault(category)))
            {
                changed[category] = new Map { ["hash"] = hash, ["url"] = $"http://{host}{ProfilesPath}{Uri.EscapeDataString(category)}" };
            }
        }

        return changed;
    }

    private IEnumerable<string> LinkedUsers(ClientRequest request) =>
        AccountsIn(request).Select(store.UserLinkedTo).OfType<string>().Distinct();

    private Map Describe(string username) => new() { ["username"] = username, ["lastActiveTime"] = store.LastActiveTime(username) };

    /// <summary>A device may take its own user, or one that its accounts are linked to.</summary>
    private Reply Relink(ClientRequest request)
    {
        var username = request.Text("username");
        if (username != store.UserOf(request.Udid) && !LinkedUsers(request).Contains(username))
        {
            return new Reply(Responses.Plain, request.Id) { Status = Statuses.Disallowed };
        }

        AccountsIn(request).ToList().ForEach(account => store.Link(account, username));
        store.MoveDevice(request.Udid, username);
        return new Reply(Responses.Plain, request.Id);
    }
}
