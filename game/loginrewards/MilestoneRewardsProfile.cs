namespace Vestrel.Folivar.LoginRewards;

/// <summary>Rewards for having come on so many days, in a row or not. The records take turns by their ids, from 0.</summary>
[Profile]
public sealed class MilestoneRewardsProfile : Profile
{
    private List<MilestoneReward> _rewards = [];

    public IReadOnlyList<MilestoneReward> Rewards => _rewards;

    public int FinalMilestoneDay { get; private set; }

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder) & coder.Get("rewards", ref _rewards);
        FinalMilestoneDay = _rewards.Select(reward => reward.Day).DefaultIfEmpty().Max();
        return complete;
    }
}

public sealed class MilestoneReward : IDecodable
{
    public int Day { get; private set; }

    public ResourceItem Reward { get; private set; } = new();

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        Day = coder.Read("day", 0, ref complete);
        Reward = coder.Read("reward", Reward, ref complete);
        return complete;
    }
}
