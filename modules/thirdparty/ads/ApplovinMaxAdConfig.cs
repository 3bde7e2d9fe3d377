/*
 * Gathers the settings of both ad kinds into one immutable record. The provider takes the two unit
 * ids in its constructor and the retry settings as init properties, then builds the record when
 * Config is first read.
 */
namespace Vestrel.ThirdParty;

/// <summary>An empty unit id switches that kind of ad off.</summary>
public sealed record ApplovinMaxAdConfig(
    string VideoAdUnitId,
    double VideoLoadInitialRetryDelaySeconds,
    int VideoLoadRetryAttempts,
    string InterstitialUnitId,
    double InterstitialLoadInitialRetryDelaySeconds,
    int InterstitialLoadRetryAttempts,
    bool ShowMediationDebugger);

public sealed class ApplovinMaxAdConfigProvider(string videoUnitId, string interstitialUnitId)
{
    public double VideoRetryDelaySeconds { get; init; } = 8;

    public int VideoRetryAttempts { get; init; } = 4;

    public double InterstitialRetryDelaySeconds { get; init; } = 8;

    public int InterstitialRetryAttempts { get; init; } = 4;

    public bool ShowMediationDebugger { get; init; }

    /// <summary>
    /// Built once and cached, so later reads return the same instance.
    /// </summary>
    public ApplovinMaxAdConfig Config => field ??= new(
        videoUnitId,
        VideoRetryDelaySeconds,
        VideoRetryAttempts,
        interstitialUnitId,
        InterstitialRetryDelaySeconds,
        InterstitialRetryAttempts,
        ShowMediationDebugger);
}
