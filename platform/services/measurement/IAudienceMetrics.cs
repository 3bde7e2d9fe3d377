/*
 * Hands purchases and ads to an outside service as flat records, one overload of Report for each
 * kind, while the local version appends them to public lists.
 */
namespace Vestrel.Services;

public sealed record MeasuredPurchase(string ItemId, string ItemName, double Price, string Currency, string Status, string TransactionId);

public sealed record MeasuredAd(
    string UnitId,
    string Placement,
    string Source,
    int WatchedSeconds,
    int Count,
    string MediaSource,
    string Format,
    double Revenue,
    string Currency);

/// <summary>An outside service that relates revenue to audiences.</summary>
public interface IAudienceMetrics
{
    void Report(MeasuredPurchase purchase);

    void Report(MeasuredAd ad);
}

/// <summary>Keeps the reports and sends nothing.</summary>
public sealed class LocalAudienceMetrics : IAudienceMetrics
{
    /// <summary>
    /// Reports stay in call order, repeats included, since Report only ever appends.
    /// </summary>
    public List<MeasuredPurchase> Purchases { get; } = [];

    public List<MeasuredAd> Ads { get; } = [];

    public void Report(MeasuredPurchase purchase) => Purchases.Add(purchase);

    public void Report(MeasuredAd ad) => Ads.Add(ad);
}
