namespace Vestrel.Services;

public sealed record AdInfo(string UnitId, string Placement, string Format, string Network, string DemandSource, double Revenue);

public sealed record AdError(string Code, string Message, int MediatedCode = 0, string? MediatedMessage = null);

/// <summary>Hears what becomes of the ads of one unit. Every showing ends in hidden or display-failed.</summary>
public interface IAdListener
{
    void OnLoaded(AdInfo ad);

    void OnLoadFailed(string unitId, AdError error);

    void OnDisplayed(AdInfo ad);

    void OnDisplayFailed(AdInfo ad, AdError error);

    void OnHidden(AdInfo ad);
}

public interface IRewardedAdListener : IAdListener
{
    void OnRewarded(AdInfo ad);

    void OnRevenuePaid(AdInfo ad);
}

/// <summary>The service that fetches and shows advertisements. It answers on the main thread, never inside the call.</summary>
public interface IAdNetwork
{
    void Start(string userId, bool hasConsent, Action onReady);

    void Listen(string unitId, IAdListener listener);

    void Load(string unitId);

    void Show(string unitId, string? placement);
}
