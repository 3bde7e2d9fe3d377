namespace Vestrel.Services;

/// <summary>Lists everything at its dollar price and takes no money. The player chooses how each purchase ends.</summary>
public sealed class LocalStore : IStore
{
    private const string FileName = "store-orders.txt";
    private const char Separator = ' ';
    private const string UserCancelled = "UserCancelled";
    private const string OrderNotRecorded = "OrderNotRecorded";

    private readonly Dictionary<string, string> _unfinishedIds = [];
    private IReadOnlyList<StoreProduct> _products = [];
    private bool _isAsking;

    public event Action? ReadinessChanged;

    public event Action<StoreOrder>? OrderCompleted;

    public bool IsReady { get; private set; }

    private static string FilePath => Path.Combine(Runtime.DataFolder, FileName);

    public void Connect(IReadOnlyList<StoreProduct> products, string? giftProductId)
    {
        if (IsReady)
        {
            return;
        }

        _products = products;
        LoadOrders(products.FirstOrDefault(product => product.ProductId == giftProductId));
        IsReady = true;
        ReadinessChanged?.Invoke();

        foreach (var (transactionId, id) in _unfinishedIds.ToList())
        {
            if (Find(id) is { } product)
            {
                Complete(product, transactionId);
            }
        }
    }

    public StoreListing? GetListing(string id) => Find(id) is { } product ? ListingOf(product) : null;

    public void Buy(string id)
    {
        if (Find(id) is not { } product)
        {
            Log.Warning($"The store does not list the product {id}.");
        }
        else if (!_isAsking)
        {
            _isAsking = true;
            (string TransactionId, StoreFailure? Failure) settled = default;
            SystemDialog.Show(
                $"{product.Title} · {ListingOf(product).LocalizedPriceText}",
                "This is a practice store. No money is taken.",
                _ => Answered(product, settled),
                answer => Outcome((settled = Settle(product, answer)).Failure),
                keeping: 1,
                "Buy", "Cancel", "Let the payment fail");
        }
    }

    public bool Finish(string transactionId)
    {
        if (!_unfinishedIds.Remove(transactionId, out var id))
        {
            return true;
        }

        if (SaveOrders())
        {
            return true;
        }

        // Still on disk, so it comes again at the next start, and the game must still know that it was granted.
        _unfinishedIds[transactionId] = id;
        return false;
    }

    // The order stays: what is locked today may be grantable at a later start.
    public void ReportNoReward(string transactionId) => Log.Info($"The order {transactionId} stays unfinished.");

    // A phone's store says how the payment went on its own sheet; the game only shows what it grants. A payment that went through is
    // followed by the game's own rewards, so its word lingers for a moment; nothing else tells of a failure, so its word stays until
    // the player has read it. The sheet speaks only once the order is settled: one that could not be recorded took no payment.
    private static SheetOutcome? Outcome(StoreFailure? failure) => failure?.Reason switch
    {
        null => new("Payment complete. This practice store took no money."),
        UserCancelled => null,
        OrderNotRecorded => new("The order could not be recorded, so no payment was taken.", Dismissal: "OK"),
        _ => new("The payment did not go through. Nothing was charged.", Dismissal: "OK"),
    };

    private static StoreListing ListingOf(StoreProduct product) =>
        new(product.ProductId, product.PriceInUsd, "USD", "$" + product.PriceInUsd.ToString("0.00", CultureInfo.InvariantCulture));

    private static string NewTransactionId() => Chance.NewGuid().ToString("N");

    private StoreProduct? Find(string id) => _products.FirstOrDefault(product => product.Id == id);

    private (string TransactionId, StoreFailure? Failure) Settle(StoreProduct product, int answer)
    {
        var failure = answer switch
        {
            0 => null,
            1 => new StoreFailure(UserCancelled, "The purchase was cancelled."),
            _ => new StoreFailure("PaymentDeclined", "The payment did not go through."),
        };

        var transactionId = NewTransactionId();
        if (failure is null && !PlaceOrder(product, transactionId))
        {
            failure = new StoreFailure(OrderNotRecorded, "The order could not be recorded, so no payment was taken.");
        }

        return (transactionId, failure);
    }

    private void Answered(StoreProduct product, (string TransactionId, StoreFailure? Failure) settled)
    {
        _isAsking = false;
        Complete(product, settled.TransactionId, settled.Failure);
    }

    /// <summary>Answers whether the order is on disk. One that is not would be lost with the game: it is not taken.</summary>
    private bool PlaceOrder(StoreProduct product, string transactionId)
    {
        _unfinishedIds[transactionId] = product.Id;
        if (SaveOrders())
        {
            return true;
        }

        _unfinishedIds.Remove(transactionId);
        return false;
    }

    private void Complete(StoreProduct product, string transactionId, StoreFailure? failure = null) =>
        OrderCompleted?.Invoke(new StoreOrder(product.Id, ListingOf(product), transactionId, $"LOCAL.{transactionId}", failure));

    // The file outlives its last order, so only a data folder's first start finds none.
    private void LoadOrders(StoreProduct? gift)
    {
        if (File.Exists(FilePath))
        {
            Log.Guard(ReadOrders, FilePath);
        }
        else if (gift is not null)
        {
            PlaceOrder(gift, NewTransactionId());
        }
    }

    private void ReadOrders(string path)
    {
        foreach (var line in File.ReadAllLines(path))
        {
            if (line.Split(Separator, 2) is [var transactionId, var id])
            {
                _unfinishedIds[transactionId] = id;
            }
        }
    }

    private bool SaveOrders()
    {
        try
        {
            AtomicFile.WriteText(FilePath, string.Concat(_unfinishedIds.Select(order => $"{order.Key}{Separator}{order.Value}\n")));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write {FilePath}: {exception.Message}");
            return false;
        }
    }
}
