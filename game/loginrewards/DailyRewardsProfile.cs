namespace Vestrel.Folivar.LoginRewards;

/// <summary>The rewards of a run of days in a row. The records take turns by their ids, from 0.</summary>
[Profile]
public sealed class DailyRewardsProfile : Profile
{
    private List<List<ResourceItem>> _rewards = [];

    /// <summary>For each day, the rewards whose features are unlocked now.</summary>
    public IReadOnlyList<IReadOnlyList<ResourceItem>> DailyRewards => [.. _rewards.Select(day => day.GetAvailableResources())];

    public override bool Decode(IDecoder coder) => base.Decode(coder) & coder.Get("rewards", ref _rewards);
}
