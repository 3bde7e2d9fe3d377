/*
 * Answers every start with the same organic result and keeps events and log lines in lists. The
 * install id lives in the preferences, so it outlasts the run.
 */
namespace Vestrel.Services;

/// <summary>Stands in for an attribution service: every install is organic, and events are only kept.</summary>
public sealed class LocalAttributionService : IAttributionService
{
    private const string InstallIdKey = "AttributionInstallId";

    public string InstallId => Preferences.GetString(InstallIdKey);

    public string? CustomerUserId { get; set; }

    public (string DeveloperKey, string AppId)? Account { get; private set; }

    public List<MeasuredEvent> Events { get; } = [];

    public List<(string Topic, string Text)> Lines { get; } = [];

    public void Start(string developerKey, string appId, IAttributionListener listener)
    {
        Account = (developerKey, appId);
        // A later start finds the stored id and leaves it alone.
        if (!Preferences.Has(InstallIdKey))
        {
            Preferences.SetString(InstallIdKey, Chance.NewGuid().ToString("N"));
        }

        // Posted rather than called directly, because the listener is promised its news on the
        // main thread.
        MainThread.Post(() => listener.OnConversionDataSuccess("""{"af_status":"Organic"}"""));
    }

    public void Send(MeasuredEvent measured) => Events.Add(measured);

    public void Log(string topic, string text) => Lines.Add((topic, text));
}
