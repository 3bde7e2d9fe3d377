/*
 * Carries the stages of an interstitial as events: AdController raises the started one, and takes
 * either closed or failed as the sign that the next ad may start.
 */
namespace Vestrel.Ads;

public sealed class AdInterstitialReady(object? sender) : EventData(sender);

public sealed class AdInterstitialStarted(object? sender, string placement) : EventData(sender)
{
    public string Placement { get; } = placement;
}

public sealed class AdInterstitialOpened(object? sender) : EventData(sender);

public sealed class AdInterstitialClosed(object? sender) : EventData(sender);

public sealed class AdInterstitialFailed(object? sender, string error) : EventData(sender)
{
    public string Error { get; } = error;
}
