namespace Vestrel.Folivar.InApp;

/// <summary>A store order paid out into the game, and what it gave.</summary>
public sealed class PaidOrder : IMultiSerializable
{
    public const string PaidKey = "paidOrders";
    public const string OwedKey = "owedOrders";

    private const string IdKey = "id";
    private const string PayoutKey = "payout";
    private const string PriceKey = "priceInUsd";
    private const string StateKey = nameof(PurchaseStateAccessor);
    private const string GrantedKey = "grantedTransactionIds";

    private string _transactionId = "";
    private List<ResourceItem> _payout = [];

    public PaidOrder()
    {
    }

    public PaidOrder(string transactionId, IEnumerable<ResourceItem> payout, decimal priceInUsd = 0)
    {
        _transactionId = transactionId;
        _payout = [.. payout];
        PriceInUsd = priceInUsd;
    }

    public string TransactionId => _transactionId;

    /// <summary>Everything the order gave, the album's cards by their ids among it: a copy given the order gets the same cards.</summary>
    public IReadOnlyList<ResourceItem> Payout => _payout;

    /// <summary>What the player paid, in US dollars: a copy given the order counts it as a purchase of that much.</summary>
    public decimal PriceInUsd { get; private set; }

    /// <summary>
    /// The save document <paramref name="taken"/>, which replaces <paramref name="discarded"/>, with the orders that only the discarded
    /// one had paid out owed to it: the game pays them once it has loaded. Nothing is owed twice, nor what the taken one holds already.
    /// </summary>
    public static string CarryOver(string taken, string discarded)
    {
        if (JsonNode.Parse(taken) is not JsonObject takenRoot || Carried(takenRoot, discarded) is not { Count: > 0 } carried)
        {
            return taken;
        }

        if (takenRoot[StateKey] is not JsonObject state)
        {
            takenRoot[StateKey] = state = new JsonObject();
        }

        if (state[OwedKey] is not JsonArray owed)
        {
            state[OwedKey] = owed = new JsonArray();
        }

        foreach (var order in carried)
        {
            owed.Add(order.Clone());
        }

        return takenRoot.ToString();
    }

    /// <summary>The orders that <see cref="CarryOver"/> owes <paramref name="taken"/> when it replaces <paramref name="discarded"/>.</summary>
    public static List<PaidOrder> CarriedOver(string taken, string discarded) =>
        JsonObject.IsObject(taken) && JsonNode.Parse(taken) is JsonObject takenRoot ? [.. Carried(takenRoot, discarded).Select(Read)] : [];

    /// <summary>The orders that a save document has paid out.</summary>
    public static List<PaidOrder> PaidIn(string document) => [.. OrdersIn(document, PaidKey).Select(Read)];

    /// <summary>
    /// The purchases that a save document counts and holds no paid order for, and what they cost: a build that kept no orders counted
    /// its purchases all the same. Nothing of them can be carried to another copy, as nothing says what they gave.
    /// </summary>
    public static (int Count, decimal PriceInUsd) UnrecordedIn(string document)
    {
        try
        {
            var state = JsonNode.Parse(document)[StateKey];
            var paid = PaidIn(document);
            var money = state["totalMoneySpent"];
            var spent = decimal.TryParse(money.AsText, CultureInfo.InvariantCulture, out var total) ? total : (decimal)money.AsDouble;
            return (Math.Max(0, state["purchasesTotal"].AsInt - paid.Count), Math.Max(0, spent - paid.Sum(order => order.PriceInUsd)));
        }
        catch (JsonFormatException)
        {
            return (0, 0);
        }
    }

    /// <summary>What is granted along with the payout by whoever alone knows it, such as the card that the album had on sale.</summary>
    public void Include(ResourceItem item) => _payout.Add(item);

    public bool Decode(IDecoder coder)
    {
        PriceInUsd = coder.Read(PriceKey, 0m);
        return coder.Get(IdKey, ref _transactionId, "") & coder.Get(PayoutKey, ref _payout, []);
    }

    public void Encode(IEncoder coder)
    {
        coder.Add(IdKey, _transactionId);
        coder.Add(PayoutKey, _payout);
        coder.Add(PriceKey, PriceInUsd);
    }

    // Those the discarded one was owed and had not paid yet count as its own: a copy taken twice keeps them. Nothing is owed twice, nor
    // what the taken one holds already.
    private static List<JsonObject> Carried(JsonObject takenRoot, string discarded)
    {
        var state = takenRoot[StateKey];
        var held = new HashSet<string>(Texts(state[GrantedKey]));
        held.UnionWith(Ids(state[PaidKey]));
        held.UnionWith(Ids(state[OwedKey]));
        return [.. OrdersIn(discarded, PaidKey).Concat(OrdersIn(discarded, OwedKey)).Where(order => held.Add(order[IdKey].AsText))];
    }

    private static PaidOrder Read(JsonObject order) => new(
        order[IdKey].AsText,
        (order[PayoutKey] as JsonArray ?? []).OfType<JsonObject>()
            .Select(item => new ResourceItem(
                item["type"].AsText,
                item["value"].AsText,
                item.HasKey("amount") ? item["amount"].AsInt : ResourceItem.DefaultAmount,
                item.HasKey("id") ? item["id"].AsInt : ResourceItem.DefaultId)),
        order.HasKey(PriceKey) && decimal.TryParse(order[PriceKey].AsText, CultureInfo.InvariantCulture, out var price) ? price : 0);

    private static List<JsonObject> OrdersIn(string document, string key)
    {
        try
        {
            return JsonNode.Parse(document)[StateKey][key] is JsonArray orders
                ? [.. orders.OfType<JsonObject>().Where(order => order[IdKey].AsText.Length > 0)]
                : [];
        }
        catch (JsonFormatException)
        {
            return [];
        }
    }

    private static IEnumerable<string> Texts(JsonNode node) => node is JsonArray texts ? texts.Select(text => text.AsText) : [];

    private static IEnumerable<string> Ids(JsonNode node) => node is JsonArray orders ? orders.Select(order => order[IdKey].AsText) : [];
}
