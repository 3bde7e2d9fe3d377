namespace Vestrel.Folivar.InApp;

/// <summary>What the player has bought, in sum.</summary>
public sealed class PurchaseState : IMultiSerializable
{
    private List<string> _grantedTransactionIds = [];
    private List<PaidOrder> _paidOrders = [];
    private List<PaidOrder> _owedOrders = [];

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

    /// <summary>Shown and put away unclaimed, with its contents taken back: it waits to be shown again.</summary>
    public void PutBackPreregistrationReward() => (PreregistrationRewardEligible, PreregistrationRewardClaimed) = (true, false);

    /// <summary>
    /// The orders paid out into this game, each with what it gave. They stay with the save: a copy of the game from another device, or
    /// from before the order, that replaces this one is given what it lacks of them (<see cref="PaidOrder.CarryOver"/>).
    /// </summary>
    /// <remarks>
    /// They stay also once a copy of the game that holds them is on the server. Which devices still hold a copy that branched off before
    /// an order is known to none: the player may keep such a copy over the server's one (a device that played offline, or a new device's
    /// own game), and it is then paid every order that the copy passed over holds and it lacks. An order let go there would be lost.
    /// </remarks>
    public IReadOnlyList<PaidOrder> PaidOrders => _paidOrders;

    public bool WasGranted(string transactionId) =>
        _grantedTransactionIds.Contains(transactionId) || _paidOrders.Exists(order => order.TransactionId == transactionId);

    /// <summary>Saved with the goods, because the store delivers an order again if the game is killed before it can say so.</summary>
    public void MarkGranted(string transactionId) => _grantedTransactionIds.Add(transactionId);

    /// <summary>An order paid out, with what it gave, which stays with the game.</summary>
    public void MarkPaid(string transactionId, IReadOnlyList<ResourceItem> payout, decimal priceInUsd = 0)
    {
        MarkGranted(transactionId);
        _paidOrders.Add(new PaidOrder(transactionId, payout, priceInUsd));
    }

    /// <summary>What an order paid out gave besides its package's payout; nothing for an order that was not paid out here.</summary>
    public void AddToPaidOrder(string transactionId, ResourceItem item) =>
        _paidOrders.Find(order => order.TransactionId == transactionId)?.Include(item);

    /// <summary>
    /// Orders that a copy of the game replaced by this one had paid out, and this one has not: they are due now, and count as purchases
    /// here as they did there.
    /// </summary>
    public IReadOnlyList<PaidOrder> TakeOwed()
    {
        var owed = _owedOrders.Where(order => !WasGranted(order.TransactionId)).DistinctBy(order => order.TransactionId).ToList();
        _owedOrders.Clear();
        foreach (var order in owed)
        {
            MarkPaid(order.TransactionId, order.Payout, order.PriceInUsd);
            IncreasePurchasesTotal();
            AddGrossMoneySpent(order.PriceInUsd);
        }

        return owed;
    }

    /// <summary>Orders that a copy of the game passed over holds and this one lacks, to be paid out.</summary>
    public void Owe(IEnumerable<PaidOrder> orders) => _owedOrders.AddRange(orders.Where(order => !WasGranted(order.TransactionId)));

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
        coder.Add(PaidOrder.PaidKey, _paidOrders);
        coder.Add(PaidOrder.OwedKey, _owedOrders);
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
        coder.Get(PaidOrder.PaidKey, ref _paidOrders, []);
        coder.Get(PaidOrder.OwedKey, ref _owedOrders, []);
        return true;
    }
}

public sealed class PurchaseStateAccessor : ScriptableMultiSerializableAccessor<PurchaseState>
{
    public PurchaseState PurchaseState => State;
}
