/*
 * Describes one quest by its objective and its rewards. The base data and the objective settle
 * whether decoding succeeded; the rewards have no say in it.
 */
namespace Vestrel.Folivar.Quests;

[Profile]
public sealed class QuestProfile : Profile
{
    private List<ResourceItem> _rewards = [];

    public TaskObjective Objective { get; private set; } = new();

    /// <summary>Those whose features are unlocked now.</summary>
    public IReadOnlyList<ResourceItem> Rewards => _rewards.GetAvailableResources();

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        Objective = coder.Read("objective", Objective, ref complete);
        coder.Get("rewards", ref _rewards, []);
        return complete;
    }
}
