/*
 * Pairs a currency with an amount, set through the constructor or read from game data.
 */
namespace Vestrel.Folivar.Currency;

/// <summary>A price in game data.</summary>
public sealed class CostCategory(CurrencyType currencyType, int amount) : IDecodable
{
    public CostCategory()
        : this(CurrencyType.Gems, 0)
    {
    }

    public CurrencyType CurrencyType { get; private set; } = currencyType;

    public int Amount { get; private set; } = amount;

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        // Read without the flag, so only the amount can make the result false.
        CurrencyType = coder.Read("currencyType", CurrencyType);
        Amount = coder.Read("amount", Amount, ref complete);
        return complete;
    }
}
