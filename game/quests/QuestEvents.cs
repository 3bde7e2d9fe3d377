namespace Vestrel.Folivar.Quests;

/// <summary>A new day has brought a new set of quests.</summary>
public sealed class QuestsRefreshedEvent(object? sender) : EventData(sender);

public sealed class QuestsViewOpenedEvent(object? sender) : EventData(sender);

public sealed class QuestsViewClosedEvent(object? sender) : EventData(sender);

public sealed class QuestUpdatedEvent(object? sender, int profileId, int amountBefore, int currentAmount) : EventData(sender)
{
    public int ProfileId { get; } = profileId;

    public int AmountBefore { get; } = amountBefore;

    public int CurrentAmount { get; } = currentAmount;
}

public sealed class QuestCompletedEvent(object? sender, QuestState state) : EventData(sender)
{
    public QuestState State { get; } = state;
}

/// <summary>The player has pressed a quest's button. Rewards that a new day pays out raise nothing.</summary>
public sealed class QuestCollectedEvent(object? sender, QuestState state) : EventData(sender)
{
    public QuestState State { get; } = state;
}
