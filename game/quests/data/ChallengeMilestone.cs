/*
 * Holds one step of the challenge: the points that reach it and its rewards, which are filtered
 * for unlocked features on each read.
 */
namespace Vestrel.Folivar.Quests;

public sealed class ChallengeMilestone : IDecodable
{
    private List<ResourceItem> _rewards = [];

    public int PointThreshold { get; private set; }

    /// <summary>The rewards whose features are unlocked now.</summary>
    public IReadOnlyList<ResourceItem> ResourceItems => _rewards.GetAvailableResources();

    public bool Decode(IDecoder coder)
    {
        PointThreshold = coder.Read("pointThreshold", 0);
        coder.Get("rewards", ref _rewards, []);
        return true;
    }
}
