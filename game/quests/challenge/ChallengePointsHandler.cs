namespace Vestrel.Folivar.Quests;

/// <summary>Challenge points as a resource: they can be gained, and nothing else.</summary>
public sealed class ChallengePointsHandler(ActiveQuestsState state) : IResourceTransactionHandler
{
    /// <summary>The points in the save, before those that were pending in it were granted.</summary>
    public int PointsAtStart { get; } = state.GetChallengePoints();

    public bool SpendItem(ResourceItem item) => false;

    public bool CanSpendItem(ResourceItem item) => false;

    public int GetAmountForItem(ResourceItem item) => state.GetChallengePoints();

    public void ConsumeItem(ResourceItem item)
    {
        var oldPoints = state.GetChallengePoints();
        state.AddChallengePoints(item.Amount);
        EventQueue.CallEventSync(new ChallengePointsUpdatedEvent(this, oldPoints, state.GetChallengePoints()));
    }

    public bool IsResourceUnlocked(ResourceItem item) => true;

    public void SetResource(ResourceItem item)
    {
    }
}
