namespace Vestrel.Folivar.Ads;

/// <summary>Asks for an interstitial. The callback always comes: after the ad, or at once when there is none.</summary>
public sealed class RequestInterstitialEvent(object? sender, string placement, Action? onComplete) : EventData(sender)
{
    public string Placement { get; } = placement;

    public Action? OnComplete { get; } = onComplete;
}
