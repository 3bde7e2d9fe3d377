namespace Vestrel.Folivar.InApp;

/// <summary>What the player has bought, in sum.</summary>
public sealed class PurchaseState : IMultiSerializable
{
    private List<string> _grantedTransactionIds = [];

    /// <summary>In US dollars.</summary>
    public decimal TotalGrossMoneySpent { get; private set; }

    public int PurchasesTotal { get; private set; }

    public int PurchaseActiveDaysPassed { get; private set; }

    /// <summary>Where the purchase that is under way was started.</summary>
    public string? PendingPurchasePlacement { get; set; }

    /// <summary>The welcome gift waits to be shown.</summary>
    public bool PreregistrationRewardEligible { get; set; }

    /// <summary>
    /// The welcome gift has been handed over, in the save that holds it. It goes with the save to another device, whose store offers
    /// the gift again as for a new player.
    /// </summary>
    public bool PreregistrationRewardClaimed { get; private set; }

    /// <summary>The gift's order has come from the store: it waits to be shown unless it has been handed over already.</summary>
    public void OfferPreregistrationReward() => PreregistrationRewardEligible = !PreregistrationRewardClaimed;

    /// <summary>With the gift's contents, which are saved as pending as soon as it is shown.</summary>
    public void ClaimPreregistrationReward() => (PreregistrationRewardEligible, PreregistrationRewardClaimed) = (false, true);

    public bool WasGranted(string transactionId) => _grantedTransactionIds.Contains(transactionId);

    /// <summary>Saved with the goods, because the store delivers an order again if the game is killed before it can say so.</summary>
    public void MarkGranted(string transactionId) => _grantedTransactionIds.Add(transactionId);

    /// <summary>For an order that the store has finished: it will not come again, so its id need not be kept.</summary>
    public void ForgetGranted(string transactionId) => _grantedTransactionIds.Remove(transactionId);

    public void IncreasePurchasesTotal() => PurchasesTotal++;

    public void AddGrossMoneySpent(decimal dollars) => TotalGrossMoneySpent += dollars;

    public void ResetPurchaseActiveDaysPassed() => PurchaseActiveDaysPassed = 0;

    public void IncreasePurchaseActiveDaysPassed() => PurchaseActiveDaysPassed++;

    public void Encode(IEncoder coder)
    {
        coder.Add("totalMoneySpent", TotalGrossMoneySpent);
        coder.Add("purchasesTotal", PurchasesTotal);
        coder.Add("purchaseActiveDaysPassed", PurchaseActiveDaysPassed);
        coder.Add("_pendingPurchasePlacement", PendingPurchasePlacement);
        coder.Add("preregistrationRewardEligible", PreregistrationRewardEligible);
        coder.Add("preregistrationRewardClaimed", PreregistrationRewardClaimed);
        coder.Add("grantedTransactionIds", _grantedTransactionIds);
    }

    public bool Decode(IDecoder coder)
    {
        TotalGrossMoneySpent = coder.Read("totalMoneySpent", 0m);
        PurchasesTotal = coder.Read("purchasesTotal", 0);
        PurchaseActiveDaysPassed = coder.Read("purchaseActiveDaysPassed", 0);
        PendingPurchasePlacement = coder.Read<string>("_pendingPurchasePlacement");
        PreregistrationRewardEligible = coder.Read("preregistrationRewardEligible", false);
        PreregistrationRewardClaimed = coder.Read("preregistrationRewardClaimed", false);
        coder.Get("grantedTransactionIds", ref _grantedTransactionIds, []);
        return true;
    }
}

public sealed class PurchaseStateAccessor : ScriptableMultiSerializableAccessor<PurchaseState>
{
    public PurchaseState PurchaseState => State;
}
