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
    public static readonly string[] Kinds = ["payments", "more purchases", "shown as saved", "the server keeps", "start", "loading"];

    private readonly HashSet<string> _payments = [];
    private readonly HashSet<string> _givenUp = [];
    private readonly List<string> _faults = [];

    public IReadOnlyList<string> Faults => _faults;

    public int Payments => _payments.Count;

    /// <summary>The gems of a new game, and how many each purchase gives.</summary>
    public (int Start, int Each)? Gems { get; set; }

    public void Paid(string transactionId) => _payments.Add(transactionId);

    /// <summary>Play that a game begun without the server saved may go when the server's copy comes: that is the player's word.</summary>
    public void MayLose(IEnumerable<string> tokens) => _givenUp.UnionWith(tokens);

    /// <summary>The player chose one copy over another: what only the other held is given up.</summary>
    public void Chose(Copy chosen, Copy other) => _givenUp.UnionWith(other.Trail.Except(chosen.Trail));

    public void Fault(string fault) => _faults.Add(fault);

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
