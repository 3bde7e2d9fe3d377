namespace Vestrel.Services;

/// <summary>Told on the main thread. The data is a JSON object.</summary>
public interface IAttributionListener
{
    void OnConversionDataSuccess(string data);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string data);

    void OnAppOpenAttributionFailure(string error);
}

/// <summary>Finds out which campaign an install came from, and counts what its players go on to do.</summary>
public interface IAttributionService
{
    string InstallId { get; }

    string? CustomerUserId { get; set; }

    void Start(string developerKey, string appId, IAttributionListener listener);

    void Send(MeasuredEvent measured);

    void Log(string topic, string text);
}
