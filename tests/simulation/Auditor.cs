using System.Text;
using System.Text.Json;

namespace Vestrel.Simulation.Tests;

/// <summary>What a copy of the save holds that the auditor cares for: the trail of play it has seen, and the purchases in it.</summary>
public sealed record Copy(IReadOnlyList<string> Trail, int Purchases, int? Gems = null)
{
    public static Copy None { get; } = new([], 0);

    /// <summary>A copy from the server, or a file of the device, whose last line the storage writes after the document.</summary>
    public static Copy? FromDocument(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        return Read(text) ?? (text.LastIndexOf('\n') is var end and > 0 ? Read(text[..end]) : null);
    }

    private static Copy? Read(string text)
    {
        try
        {
            using var json = JsonDocument.Parse(text);
            var root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("PlayerStateAccessor", out _))
            {
                // An empty object, a server's notice, a lineage alone: no game, whatever its form.
                return null;
            }

            var name = root.TryGetProperty("PlayerStateAccessor", out var player) && player.TryGetProperty("playerName", out var n)
                ? n.GetString() ?? ""
                : "";
            var purchases = root.TryGetProperty("PurchaseStateAccessor", out var bought) && bought.TryGetProperty("purchasesTotal", out var t)
                ? t.GetInt32()
                : 0;
            return new(TrailOf(name), purchases);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The document as a game: its keys sorted, its numbers and strings written one way, and without the members that say what the
    /// copy descends from, which the storage names with a "~". A text that is not JSON stays as it is.
    /// </summary>
    public static string AsGame(string text)
    {
        try
        {
            using var json = JsonDocument.Parse(text);
            using var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer))
            {
                WriteAsGame(json.RootElement, writer, isTop: true);
            }

            return Encoding.UTF8.GetString(buffer.ToArray());
        }
        catch (JsonException)
        {
            return text;
        }
    }

    private static void WriteAsGame(JsonElement element, Utf8JsonWriter writer, bool isTop)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                writer.WriteStartObject();
                foreach (var member in element.EnumerateObject().Where(member => !isTop || !member.Name.StartsWith('~'))
                    .OrderBy(member => member.Name, StringComparer.Ordinal))
                {
                    writer.WritePropertyName(member.Name);
                    WriteAsGame(member.Value, writer, isTop: false);
                }

                writer.WriteEndObject();
                break;
            case JsonValueKind.Array:
                writer.WriteStartArray();
                foreach (var item in element.EnumerateArray())
                {
                    WriteAsGame(item, writer, isTop: false);
                }

                writer.WriteEndArray();
                break;
            case JsonValueKind.Number:
                writer.WriteNumberValue(element.GetDouble());
                break;
            default:
                element.WriteTo(writer);
                break;
        }
    }

    public static IReadOnlyList<string> TrailOf(string name) => name.Split('.', StringSplitOptions.RemoveEmptyEntries);

    public override string ToString() => $"[{string.Join('.', Trail)}] with {Purchases} purchases" + (Gems is { } gems ? $", {gems} gems" : "");
}

/// <summary>
/// Keeps the books over a schedule: what each device showed the player as saved, the payments taken, and what the player gave up by
/// a choice; and holds every copy loaded, and the one kept at the end, to them. Copies are compared as games, never as bytes: a server
/// may write a copy out again in another order, and what a copy says of its lineage is the storage's, not the game's.
/// </summary>
public sealed class Auditor
{
    /// <summary>
    /// How long a copy may stand on the server before a device that plays on must have asked for it: a backup over a copy younger
    /// than this that came after the device last asked could not have been known, as when another game of the player's is open too.
    /// </summary>
    public static readonly TimeSpan Unknowable = TimeSpan.FromSeconds(60);

    /// <summary>
    /// How long a running device that saves, in reach of the server, may take to be told that another open game of the player's backed
    /// up over its copy: the game asks every half minute while it saves, so two asks and their answers.
    /// </summary>
    public static readonly TimeSpan AnotherGameTold = TimeSpan.FromSeconds(65);

    /// <summary>A word that each kind of fault says, so that two failures can be told apart.</summary>
    public static readonly string[] Kinds =
    [
        "payments", "more purchases", "shown as saved", "the server keeps", "start", "loading", "nobody needed", "sent nothing",
        "could not read", "not the SHA-1", "unseen", "threw", "was not told", "question stood", "one version",
    ];

    private readonly HashSet<string> _payments = [];
    private readonly HashSet<string> _givenUp = [];
    private readonly HashSet<string> _misnamed = [];
    private readonly Dictionary<string, HashSet<string>> _losableToServer = [];
    private readonly List<string> _faults = [];
    private readonly Lock _gate = new();

    // Every copy that each device read in an answer to a load or sent in a backup that reached the server, in the order it happened.
    // Each as a game, and by the hashes that the device may know it by.
    private readonly Dictionary<string, List<(long Order, string Text, string[] Hashes, bool IsSent)>> _seen = [];

    // The copies that the server held when it answered a device with a copy that could not be read.
    private readonly Dictionary<string, HashSet<string>> _unread = [];

    // When each device's latest load reached the server, and when each copy did.
    private readonly Dictionary<string, DateTimeOffset> _lastAsked = [];
    private readonly Dictionary<string, DateTimeOffset> _arrived = [];

    // The last copy, as a game, that each device had in common with the server: sent, taken, or chosen over.
    private readonly Dictionary<string, string> _common = [];

    // The highest counter of each installation that a copy which reached the server from its own writer carried.
    private readonly Dictionary<string, long> _believed = [];

    // The game of each version that the server kept: a version names one copy.
    private readonly Dictionary<SaveVersion, string> _versionGames = [];

    // The devices whose player is being asked to choose about the save document.
    private readonly HashSet<string> _asking = [];

    // The devices whose data folder was copied or put back, until their next backup: a server's copy that claims counters of their
    // installation beyond what the folder knew cannot be believed by them, whether it went on from theirs or their folder wrote the
    // same counters over another game.
    private readonly HashSet<string> _replaced = [];
    private long _order;
    private int _forgone;

    public IReadOnlyList<string> Faults => _faults;

    public int Payments => _payments.Count;

    /// <summary>The gems of a new game, and how many each purchase gives.</summary>
    public (int Start, int Each)? Gems { get; set; }

    /// <summary>What the server keeps of a copy that reaches it, which may have lost its version.</summary>
    public Func<string, string> ServerKeeps { get; init; } = text => text;

    /// <summary>The server's time, which says when each copy reached it.</summary>
    public Func<DateTimeOffset> Clock { get; init; } = () => DateTimeOffset.UnixEpoch;

    public void Paid(string transactionId) => _payments.Add(transactionId);

    /// <summary>
    /// A data folder replaced by the player took with it the payouts of that many payments, which no other copy held: the player's to
    /// lose so.
    /// </summary>
    public void GaveUpPayments(int count)
    {
        lock (_gate)
        {
            _forgone += Math.Max(0, count);
        }
    }

    /// <summary>
    /// Play that a game begun without the server saved may go when the server's copy comes and replaces it: that is the player's word.
    /// Lost any other way, it is lost.
    /// </summary>
    public void MayLose(string device, IEnumerable<string> tokens)
    {
        lock (_gate)
        {
            (_losableToServer.TryGetValue(device, out var losable) ? losable : _losableToServer[device] = []).UnionWith(tokens);
        }
    }

    /// <summary>
    /// The server greeted the device as a new player's: its game, begun without the server or not, is the player's only copy now, and
    /// none of it may go to a server's copy, nor to a reset, without the player's word.
    /// </summary>
    public void Greeted(string device)
    {
        lock (_gate)
        {
            _losableToServer.Remove(device);
        }
    }

    /// <summary>The player chose one copy over another: what only the other held is given up.</summary>
    public void Chose(Copy chosen, Copy other) => _givenUp.UnionWith(other.Trail.Except(chosen.Trail));

    public void Fault(string fault)
    {
        lock (_gate)
        {
            _faults.Add(fault);
        }
    }

    /// <summary>A device asked the server for its copy: from now on the device could have known every copy that the server held.</summary>
    public void Asked(string device)
    {
        lock (_gate)
        {
            _lastAsked[device] = Clock();
        }
    }

    /// <summary>
    /// A device's load was answered: with a copy, which the device has seen from now on unless it could not be read; or with none,
    /// which is right only while the server holds no copy that differs from the base the device asked with (none for a device with no
    /// base).
    /// </summary>
    /// <param name="heldHash">The hash that the server keeps with the copy it holds, as its backup brought it.</param>
    public void LoadAnswered(string when, string device, string? askedHash, string? sent, string? held, string? heldHash = null)
    {
        if (sent is { Length: > 0 } && Copy.FromDocument(sent) is null)
        {
            lock (_gate)
            {
                (_unread.TryGetValue(device, out var unread) ? unread : _unread[device] = []).Add(Saved(held) ?? "");
            }

            return;
        }

        var heldText = Saved(held);
        if (sent is { Length: > 0 })
        {
            See(device, sent, isSent: false);
        }
        else if (heldText is { Length: > 0 } && held!.SHA1Hash() != askedHash && heldHash != askedHash && !HasSent(device, heldText))
        {
            Fault($"{when}: {device} was sent nothing while the server holds {Describe(heldText)}, which is not its base");
        }
    }

    /// <summary>
    /// A backup of a device reached the server: its hash must be the SHA-1 of the save it brings, and it must go over a copy that the
    /// device read or sent, or over none, or, with play that the device never sent before, over one that came too lately for the device
    /// to know. A copy sent again unchanged has nothing to bring that could excuse it. None of the save document goes while its player
    /// is asked about it.
    /// </summary>
    /// <param name="isDocument">The backup is of the save document, not one of the other files.</param>
    public void BackedUp(string when, string device, string hash, string text, string? replaced, bool isDocument = true)
    {
        // Once for each device: every later backup would say the same.
        if (hash != text.SHA1Hash() && _misnamed.Add(device))
        {
            Fault($"{when}: {device}'s backup of {Describe(text)} came with the hash {hash}, not the SHA-1 of its save");
        }

        var (raw, game) = (text, Saved(text)!);
        replaced = Saved(replaced);
        if (replaced is { Length: > 0 } && replaced != game && !HasSeen(device, replaced))
        {
            lock (_gate)
            {
                if (_unread.GetValueOrDefault(device)?.Contains(replaced) == true)
                {
                    Fault($"{when}: {device}'s backup of {Describe(game)} replaced {Describe(replaced)}, a copy that it could not read");
                }
                else if (!(_arrived.TryGetValue(replaced, out var arrived) && arrived > Clock() - Unknowable
                    && arrived > _lastAsked.GetValueOrDefault(device) && !HasSent(device, game)))
                {
                    Fault($"{when}: {device}'s backup of {Describe(game)} replaced {Describe(replaced)}, a copy unseen by it");
                }
            }
        }

        lock (_gate)
        {
            if (_asking.Contains(device) && isDocument)
            {
                Fault($"{when}: {device}'s backup of {Describe(game)} went while its question stood, over {Describe(replaced ?? "")}");
            }
        }

        Arrived(raw);
        See(device, raw, isSent: true);
        lock (_gate)
        {
            _common[device] = game;
            _replaced.Remove(device);
        }
    }

    /// <summary>
    /// A copy that a game outside the schedule's two devices sent reached the server; its version is believed unless it claims what
    /// no copy sent before carried.
    /// </summary>
    public void Arrived(string text, bool isBelieved = true)
    {
        lock (_gate)
        {
            _arrived[Saved(text)!] = Clock();
            // A version names a copy only where the server keeps it: one that drops the member hands no device the version to go by.
            if (SaveVersion.Read(ServerKeeps(text)).Version is { } named && !_versionGames.TryAdd(named, Saved(text)!) && _versionGames[named] != Saved(text))
            {
                Fault($"{Clock():HH:mm:ss}: one version, {named}, reached the server over two games: {Describe(_versionGames[named])} and {Describe(text)}");
            }

            if (isBelieved && SaveVersion.Read(text).Version is { } version)
            {
                foreach (var (installation, counter) in version.Counters)
                {
                    _believed[installation] = Math.Max(counter, _believed.GetValueOrDefault(installation));
                }
            }
        }
    }

    /// <summary>
    /// The player of a device is asked to choose. Where both copies carry a version that can be believed, neither may be at least the
    /// other; and neither copy may be the last that the two held in common (the last that the device sent, took, or chose over), unless
    /// only one carries a version. Where only one does (an older build's file, or a server that dropped the member), what the other
    /// descends from is not known and asking is right, unless the two hold the same game; and so it is where the server's version
    /// claims a counter that no copy sent to the server carried.
    /// </summary>
    /// <param name="isAnotherGameOpen">
    /// The choice says that another game of the player's is open: during play, a server's copy that went on from the device's is
    /// rightly shown, since taking it would replace the game being played.
    /// </param>
    public void ChoiceShown(string when, string device, (string Text, SaveVersion? Version) onDevice, string onServer, bool isAnotherGameOpen = false)
    {
        var (mine, theirs) = (onDevice.Version ?? SaveVersion.Read(onDevice.Text).Version, SaveVersion.Read(onServer).Version);
        var (deviceGame, serverGame) = (Saved(onDevice.Text)!, Saved(onServer)!);
        if (Copy.FromDocument(onServer) is null)
        {
            Fault($"{when}: {device} was asked to choose, a choice nobody needed: the server's answer, {Describe(onServer)}, holds no game");
            return;
        }

        if (deviceGame == serverGame)
        {
            Fault($"{when}: {device} was asked to choose, a choice nobody needed: both copies hold {Describe(deviceGame)}");
            return;
        }

        lock (_gate)
        {
            if ((mine is null) != (theirs is null) || (theirs is not null && !IsBelieved(theirs))
                || _replaced.Contains(device))
            {
                return;
            }

            if (mine is not null && theirs is not null && (mine.IsAtLeast(theirs) || (theirs.IsAtLeast(mine) && !isAnotherGameOpen)))
            {
                var side = mine.IsAtLeast(theirs) ? "the device's" : "the server's";
                Fault($"{when}: {device} was asked to choose, a choice nobody needed: {side} version, of {(mine.IsAtLeast(theirs) ? mine : theirs)}, "
                    + $"is at least the other's, of {(mine.IsAtLeast(theirs) ? theirs : mine)}");
            }
            else if (_common.GetValueOrDefault(device) is { } common && ((deviceGame == common && !isAnotherGameOpen) || serverGame == common))
            {
                var side = deviceGame == common ? "the device's" : "the server's";
                Fault($"{when}: {device} was asked to choose, a choice nobody needed: {side} copy is their base, {Describe(common)}"
                    + (mine is null ? "" : $", though the device's version is {mine} and the server's {theirs}"));
            }
        }
    }

    /// <summary>The player of the device is asked to choose about the save document, or has answered, or the device has closed.</summary>
    public void Asking(string device, bool isAsking)
    {
        lock (_gate)
        {
            _ = isAsking ? _asking.Add(device) : _asking.Remove(device);
        }
    }

    /// <summary>What the auditor knows of the device's copies as its data folder stands now, to be put back with it.</summary>
    public object Remember(string device)
    {
        lock (_gate)
        {
            return (
                Seen: _seen.GetValueOrDefault(device)?.ToList(),
                Common: _common.GetValueOrDefault(device),
                Losable: _losableToServer.GetValueOrDefault(device)?.ToHashSet());
        }
    }

    /// <summary>
    /// The device's data folder was put back as it stood when <paramref name="remembered"/> was taken, or replaced by a copy of another
    /// device's: it knows of the server only what that folder knew, and the play of a game begun without the server that a late copy
    /// replaced in that folder, by the player's word, is given up in the copy too.
    /// </summary>
    public void FolderReplaced(string device, object remembered)
    {
        lock (_gate)
        {
            var (seen, common, losable) = ((List<(long, string, string[], bool)>?, string?, HashSet<string>?))remembered;
            _seen.Remove(device);
            _common.Remove(device);
            _losableToServer.Remove(device);
            if (losable is not null)
            {
                _losableToServer[device] = losable;
            }

            _replaced.Add(device);
            if (seen is not null)
            {
                _seen[device] = [.. seen];
            }

            if (common is not null)
            {
                _common[device] = common;
            }
        }
    }

    /// <summary>The server lost every account and backup: no device has a copy in common with it any more.</summary>
    public void ServerForgot()
    {
        lock (_gate)
        {
            _common.Clear();
        }
    }

    private bool IsBelieved(SaveVersion version) =>
        version.Counters.All(counter => counter.Value <= _believed.GetValueOrDefault(counter.Key));

    private void See(string device, string text, bool isSent)
    {
        string[] hashes = [text.SHA1Hash(), SaveVersion.Read(text).Text.SHA1Hash()];
        lock (_gate)
        {
            (_seen.TryGetValue(device, out var seen) ? seen : _seen[device] = []).Add((++_order, Saved(text)!, hashes, isSent));
        }
    }

    private bool HasSent(string device, string text)
    {
        lock (_gate)
        {
            return _seen.GetValueOrDefault(device)?.Exists(copy => copy.IsSent && copy.Text == text) == true;
        }
    }

    private bool HasSeen(string device, string text)
    {
        lock (_gate)
        {
            return _seen.GetValueOrDefault(device)?.Exists(copy => copy.Text == text) == true;
        }
    }

    // The copy that the server sent the device, if it did.
    private string? Read(string device, string game)
    {
        lock (_gate)
        {
            return _seen.GetValueOrDefault(device)?.LastOrDefault(seen => !seen.IsSent && seen.Text == game).Text;
        }
    }

    // A copy as a game: without what it says of its lineage, and written in one order, so that two copies of one save are one copy.
    private static string? Saved(string? copy) => copy is null ? null : Copy.AsGame(copy);

    private static string Describe(string text) => Copy.FromDocument(text)?.ToString() ?? $"a file of {text.Length} characters";

    /// <summary>
    /// A device has loaded a copy: everything that it showed the player as saved must be there, unless given up, or of a game begun
    /// without the server that a copy which the server sent this device replaced.
    /// </summary>
    /// <param name="onDisk">The device's file as the load left it: the server's copy where the load took it.</param>
    public void Loaded(string when, string device, Copy shownSaved, Copy loaded, string? onDisk)
    {
        lock (_gate)
        {
            // Taken, perhaps with the payments that the device's copy held carried over into it.
            if (_seen.GetValueOrDefault(device)?.Exists(seen => !seen.IsSent && Copy.FromDocument(seen.Text)?.Trail.SequenceEqual(loaded.Trail) == true) == true)
            {
                _givenUp.UnionWith(_losableToServer.GetValueOrDefault(device) ?? []);
            }

            if (onDisk is not null && Read(device, Saved(onDisk)!) is { } read)
            {
                _common[device] = read;
            }
        }

        var lost = Lost(shownSaved, loaded);
        if (lost.Count > 0)
        {
            Fault($"{when}: loaded {loaded}, losing {string.Join('.', lost)} that it had shown as saved");
        }

        CheckGrants(when, loaded);
    }

    /// <summary>The copy kept at the end, against every device's last copy shown as saved and every payment.</summary>
    public void Kept(string when, Copy kept, IEnumerable<(string Device, Copy ShownSaved)> devices)
    {
        foreach (var (device, shown) in devices)
        {
            var lost = Lost(shown, kept);
            if (lost.Count > 0)
            {
                Fault($"{when}: the copy kept, {kept}, lacks {string.Join('.', lost)} that {device} had shown as saved");
            }
        }

        if (PayoutsIn(kept) is { } payouts && payouts < _payments.Count - _forgone)
        {
            Fault($"{when}: the copy kept, {kept}, holds the payouts of {payouts} of the {_payments.Count} payments");
        }

        if (kept.Purchases < _payments.Count - _forgone)
        {
            Fault($"{when}: the copy kept, {kept}, counts {kept.Purchases} purchases of the {_payments.Count} payments");
        }

        CheckGrants(when, kept);
    }

    private List<string> Lost(Copy shown, Copy loaded) => [.. shown.Trail.Except(loaded.Trail).Except(_givenUp)];

    // Nothing but purchases changes the gems in these games.
    private double? PayoutsIn(Copy copy) => Gems is { } gems && copy.Gems is { } held ? (held - gems.Start) / (double)gems.Each : null;

    private void CheckGrants(string when, Copy copy)
    {
        var payouts = PayoutsIn(copy);
        if (payouts > _payments.Count || copy.Purchases > _payments.Count)
        {
            Fault($"{when}: {copy} holds more purchases than the {_payments.Count} paid");
        }
    }
}
