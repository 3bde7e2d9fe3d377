namespace Vestrel.Folivar.Quests;

/// <summary>One of today's quests: it counts, then holds its rewards, and last is collected.</summary>
public sealed class QuestState : IMultiSerializable
{
    public int QuestId { get; private set; }

    /// <summary>It may pass the quest's target.</summary>
    public int CurrentCount { get; private set; }

    public int PreviousCount { get; private set; }

    public bool Completed { get; set; }

    /// <summary>The rewards that have been earned and not yet collected.</summary>
    public List<ResourceItem> ResourceItems { get; private set; } = [];

    public IEventSubscription? TrackingEventSubscription { get; set; }

    public bool IsCollected => Completed && ResourceItems.Count == 0;

    public static QuestState CreateFromProfile(QuestProfile profile) => new() { QuestId = profile.ProfileId };

    public void AddToCount(int amount) => (PreviousCount, CurrentCount) = (CurrentCount, CurrentCount + amount);

    public void Encode(IEncoder coder)
    {
        coder.Add("questId", QuestId);
        coder.Add("currentCount", CurrentCount);
        coder.Add("completed", Completed);
        coder.Add("resourceItems", ResourceItems);
    }

    public bool Decode(IDecoder coder)
    {
        QuestId = coder.Read("questId", 0);
        CurrentCount = coder.Read("currentCount", 0);
        Completed = coder.Read("completed", false);
        ResourceItems = coder.Read("resourceItems", ResourceItems);
        return true;
    }
}
