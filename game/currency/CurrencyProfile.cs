/*
 * Describes one currency in game data, from which CurrenciesHandler creates the state and the
 * handler.
 */
namespace Vestrel.Folivar.Currency;

[Profile("currencies")]
public sealed class CurrencyProfile : Profile
{
    /// <summary>The name of a <see cref="CurrencyType"/>.</summary>
    public string Name { get; private set; } = "";

    public int StartingAmount { get; private set; }

    public ReplenishCurrency? ReplenishCurrency { get; private set; }

    /// <summary>
    /// Also true for a refill time of 0, although CurrenciesHandler then creates a handler that
    /// does not refill.
    /// </summary>
    public bool IsReplenishType => ReplenishCurrency is not null;

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        Name = coder.Read("name", Name, ref complete);
        StartingAmount = coder.Read("startingAmount", StartingAmount, ref complete);
        // Read without the flag, so a currency that has no refill still decodes as complete.
        ReplenishCurrency = coder.Read<ReplenishCurrency>("replenishCurrency");
        Log.Info("Currency profile decoded: " + Name);
        return complete;
    }
}
