namespace Vestrel.ThirdParty;

/// <summary>Connects <see cref="CrashReporter"/> to one crash-reporting service.</summary>
public interface ICrashReportingDelegate
{
    string Name { get; }

    /// <summary>Of the delegates that say so, only one can be active.</summary>
    bool RequiresExclusiveCrashDetection { get; }

    void Initialize();

    void SetEnabled(bool enabled);

    void SetSessionParameter(string key, string value);

    void SetUserId(string userId);

    void Log(string message);

    void Warning(string message);

    void Error(string message);

    void StartTrace(string traceName);

    void EndTrace(string traceName);
}
