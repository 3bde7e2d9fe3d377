/*
 * Holds the refill rule of one currency as three whole numbers, read and written under fixed keys.
 * ReplenishingSingleCurrencyHandler grants units by it, and ReplenishCurrencyView adds the period
 * to a start time to find when the next refill is due.
 */
namespace Vestrel.Folivar.Currency;

/// <summary>How a currency refills: so many units each period, until the cap is reached.</summary>
public sealed class ReplenishCurrency : IMultiSerializable
{
    private const string CapKey = "cap";
    private const string AmountKey = "replenishAmount";
    private const string TimeKey = "replenishTimeSeconds";

    public int Cap { get; private set; }

    public int ReplenishAmount { get; private set; }

    public int ReplenishTimeSeconds { get; private set; }

    public void Encode(IEncoder coder)
    {
        coder.Add(CapKey, Cap);
        coder.Add(AmountKey, ReplenishAmount);
        coder.Add(TimeKey, ReplenishTimeSeconds);
    }

    public bool Decode(IDecoder coder)
    {
        // One flag runs through the three reads, so the result speaks for all of them, and a value
        // that is not found becomes 0.
        var complete = true;
        Cap = coder.Read(CapKey, 0, ref complete);
        ReplenishAmount = coder.Read(AmountKey, 0, ref complete);
        ReplenishTimeSeconds = coder.Read(TimeKey, 0, ref complete);
        return complete;
    }
}
