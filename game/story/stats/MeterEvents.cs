namespace Vestrel.Folivar.Story;

/// <summary>Asks for the meter to be shown with the points that an option or an instruction, the source, gives it.</summary>
public sealed class ShowMeterPointsAttributionEvent(object? sender, MeterType meterType, int meterId, int meterPoints, string? pointSource)
    : EventData(sender)
{
    public MeterType MeterType { get; } = meterType;

    public int MeterId { get; } = meterId;

    public int MeterPoints { get; } = meterPoints;

    public string? PointSource { get; } = pointSource;
}

/// <summary>Carries the points asked for, also where the meter stopped at 0.</summary>
public sealed class MeterPointsAddedEvent(object? sender, MeterType meterType, int meterId, int addedPoints) : EventData(sender)
{
    public MeterType MeterType { get; } = meterType;

    public int MeterId { get; } = meterId;

    public int AddedPoints { get; } = addedPoints;
}

/// <summary>Raised by every addition that leaves the meter at or above its maximum.</summary>
public sealed class RelationshipMeterMaxReachedEvent(object? sender, int npcId, int storyId) : EventData(sender)
{
    public int NpcId { get; } = npcId;

    public int StoryId { get; } = storyId;
}

/// <summary>Carries the meter's new total.</summary>
public sealed class MeterChangedEvent(object? sender, MeterType meterType, int npcId, string statName, int meterPoints, int storyId)
    : EventData(sender)
{
    public MeterType MeterType { get; } = meterType;

    public int NpcId { get; } = npcId;

    public string StatName { get; } = statName;

    public int MeterPoints { get; } = meterPoints;

    public int StoryId { get; } = storyId;
}
