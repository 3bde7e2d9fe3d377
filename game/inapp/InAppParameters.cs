namespace Vestrel.Folivar.InApp;

public sealed class InAppParameters : Parameters
{
    private const int DefaultExchangeRate = 100;

    /// <summary>Coins for one gem.</summary>
    public int CoinsToGemsExchangeRate { get; private set; } = DefaultExchangeRate;

    /// <summary>Stars for one gem.</summary>
    public int StarsToGemsExchangeRate { get; private set; } = DefaultExchangeRate;

    public override bool Decode(IDecoder coder)
    {
        var complete = true;
        CoinsToGemsExchangeRate = coder.Read("coinsToGemsExchangeRate", DefaultExchangeRate, ref complete);
        StarsToGemsExchangeRate = coder.Read("starsToGemsExchangeRate", DefaultExchangeRate, ref complete);
        return complete;
    }
}
