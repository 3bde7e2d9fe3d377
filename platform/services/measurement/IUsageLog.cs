namespace Vestrel.Services;

public sealed record MeasuredEvent(string Name, IReadOnlyDictionary<string, string>? Parameters = null);

/// <summary>An outside service that counts named events.</summary>
public interface IUsageLog
{
    const string LevelUpEvent = "level_up";

    void Log(MeasuredEvent measured);
}

/// <summary>Keeps the events and sends nothing.</summary>
public sealed class LocalUsageLog : IUsageLog
{
    public List<MeasuredEvent> Events { get; } = [];

    public void Log(MeasuredEvent measured) => Events.Add(measured);
}
