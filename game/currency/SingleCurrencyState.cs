namespace Vestrel.Folivar.Currency;

public sealed class SingleCurrencyState : BindableData, IMultiSerializable
{
    private const string AmountKey = "amount";
    private const string ReplenishStartKey = "replenishStartTimestamp";

    public SingleCurrencyState()
    {
    }

    public SingleCurrencyState(int amount) => Amount = amount;

    [BindableProperty]
    public int Amount { get; set => SetProperty(ref field, value); }

    /// <summary>The game time at which the running refill period began; null at the cap, and for a currency that does not refill.</summary>
    [BindableProperty]
    public double? ReplenishStartTimestamp { get; set => SetProperty(ref field, value); }

    public bool ReplenishStarted => ReplenishStartTimestamp.HasValue;

    public void Encode(IEncoder coder)
    {
        coder.Add(AmountKey, Amount);
        coder.Add(ReplenishStartKey, ReplenishStartTimestamp);
    }

    public bool Decode(IDecoder coder)
    {
        Amount = coder.Read(AmountKey, 0);
        ReplenishStartTimestamp = coder.Read<double?>(ReplenishStartKey);
        return true;
    }
}
