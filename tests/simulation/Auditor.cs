using System.Text.Json;

namespace Vestrel.Simulation.Tests;

/// <summary>What a copy of the save holds that the auditor cares for: the trail of play it has seen, and the purchases in it.</summary>
public sealed record Copy(IReadOnlyList<string> Trail, int Purchases, int? Gems = null)
{
    public static Copy None { get; } = new([], 0);

    public static Copy? FromDocument(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            using var json = JsonDocument.Parse(text.Split('\n')[0]);
            var root = json.RootElement;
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

    public static IReadOnlyList<string> TrailOf(string name) => name.Split('.', StringSplitOptions.RemoveEmptyEntries);

    public override string ToString() => $"[{string.Join('.', Trail)}] with {Purchases} purchases" + (Gems is { } gems ? $", {gems} gems" : "");
}

/// <summary>
/// Keeps the books over a schedule: what each device showed the player as saved, the payments taken, and what the player gave up by
/// a choice; and holds every copy loaded, and the one kept at the end, to them.
/// </summary>
public sealed class Auditor
{
    /// <summary>A word that each kind of fault says, so that two failures can be told apart.</summary>
    public static readonly string[] Kinds =
        ["payments", "more purchases", "shown as saved", "the server keeps", "start", "loading", "nobody needed", "sent nothing", "unseen"];

    private readonly HashSet<string> _payments = [];
    private readonly HashSet<string> _givenUp = [];
    private readonly List<string> _faults = [];
    private readonly Lock _gate = new();

    // Every copy that each device read in an answer to a load or sent in a backup that reached the server, in the order it happened.
    private readonly Dictionary<string, List<(long Order, string Text, bool IsSent)>> _seen = [];
    private long _order;

    public IReadOnlyList<string> Faults => _faults;

    public int Payments => _payments.Count;

    /// <summary>The gems of a new game, and how many each purchase gives.</summary>
    public (int Start, int Each)? Gems { get; set; }

    public void Paid(string transactionId) => _payments.Add(transactionId);

    /// <summary>Play that a game begun without the server saved may go when the server's copy comes: that is the player's word.</summary>
    public void MayLose(IEnumerable<string> tokens) => _givenUp.UnionWith(tokens);

    /// <summary>The player chose one copy over another: what only the other held is given up.</summary>
    public void Chose(Copy chosen, Copy other) => _givenUp.UnionWith(other.Trail.Except(chosen.Trail));

    public void Fault(string fault)
    {
        lock (_gate)
        {
            _faults.Add(fault);
        }
    }

    /// <summary>
    /// A device's load was answered: with a copy, which the device has seen from now on; or with none, which is right only while the
    /// server holds no copy that differs from the base the device asked with (none for a device with no base).
    /// </summary>
    public void LoadAnswered(string when, string device, string? askedHash, string? sent, string? held)
    {
        (sent, held) = (Saved(sent), Saved(held));
        if (sent is { Length: > 0 })
        {
            See(device, sent, isSent: false);
        }
        else if (held is { Length: > 0 } && held.SHA1Hash() != askedHash && !HasSent(device, held))
        {
            Fault($"{when}: {device} was sent nothing while the server holds {Describe(held)}, which is not its base");
        }
    }

    /// <summary>A backup of a device reached the server: it must go over a copy that the device read or sent, or over none.</summary>
    public void BackedUp(string when, string device, string text, string? replaced)
    {
        (text, replaced) = (Saved(text)!, Saved(replaced));
        if (replaced is { Length: > 0 } && replaced != text && !HasSeen(device, replaced))
        {
            Fault($"{when}: {device}'s backup of {Describe(text)} replaced {Describe(replaced)}, a copy unseen by it");
        }

        See(device, text, isSent: true);
    }

    /// <summary>
    /// The player of a device is asked to choose: both the device's copy and the server's must have changed since their base, the last
    /// copy that the two held in common, which is the last that the device sent and the server received, or the one that the device
    /// took or chose over since, as its file names it.
    /// </summary>
    public void ChoiceShown(string when, string device, string onDevice, string? deviceBaseHash, string onServer)
    {
        onServer = Saved(onServer)!;
        lock (_gate)
        {
            var seen = _seen.GetValueOrDefault(device) ?? [];
            var lastSent = seen.LastOrDefault(copy => copy.IsSent);
            var named = seen.LastOrDefault(copy => copy.Text.SHA1Hash() == deviceBaseHash);
            var common = (named.Text is null || (lastSent.Text is not null && lastSent.Order > named.Order) ? lastSent : named).Text;
            if (common is not null && (onDevice == common || onServer == common))
            {
                var side = onDevice == common ? "the device's" : "the server's";
                Fault($"{when}: {device} was asked to choose, a choice nobody needed: {side} copy is their base, {Describe(common)}");
            }
        }
    }

    private void See(string device, string text, bool isSent)
    {
        lock (_gate)
        {
            (_seen.TryGetValue(device, out var seen) ? seen : _seen[device] = []).Add((++_order, text, isSent));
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

    // A copy as it was saved, without what it says it has seen: two copies of one save are one copy.
    private static string? Saved(string? copy) => copy is null ? null : SaveLineage.Split(copy).Text;

    private static string Describe(string text) => Copy.FromDocument(text)?.ToString() ?? $"a file of {text.Length} characters";

    /// <summary>A device has loaded a copy: everything that it showed the player as saved must be there, unless given up.</summary>
    public void Loaded(string when, Copy shownSaved, Copy loaded)
    {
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

        if (PayoutsIn(kept) is { } payouts && payouts < _payments.Count)
        {
            Fault($"{when}: the copy kept, {kept}, holds the payouts of {payouts} of the {_payments.Count} payments");
        }

        if (kept.Purchases < _payments.Count)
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
