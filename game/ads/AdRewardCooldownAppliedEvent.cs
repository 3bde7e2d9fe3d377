namespace Vestrel.Folivar.Ads;

/// <summary>An ad has moved the start of a currency's refill period back.</summary>
public sealed class AdRewardCooldownAppliedEvent(object? sender, CurrencyType currencyType) : EventData(sender)
{
    public CurrencyType CurrencyType { get; } = currencyType;
}
