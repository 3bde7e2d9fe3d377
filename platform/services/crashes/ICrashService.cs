namespace Vestrel.Services;

/// <summary>Collects crashes, with what the game has told it beforehand.</summary>
public interface ICrashService
{
    bool UncaughtExceptionsAreFatal { get; set; }

    bool IsCollecting { get; set; }

    string? UserId { get; set; }

    void SetKey(string key, string value);

    void AddLine(string line);
}

/// <summary>Keeps what it is told and reports nothing.</summary>
public sealed class LocalCrashService : ICrashService
{
    public bool UncaughtExceptionsAreFatal { get; set; }

    public bool IsCollecting { get; set; }

    public string? UserId { get; set; }

    public Dictionary<string, string> Keys { get; } = [];

    public List<string> Lines { get; } = [];

    public void SetKey(string key, string value) => Keys[key] = value;

    public void AddLine(string line) => Lines.Add(line);
}
