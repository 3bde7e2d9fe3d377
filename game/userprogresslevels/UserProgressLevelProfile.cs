namespace Vestrel.Folivar.UserProgressLevels;

/// <summary>One level, whose id is its number. The file lists them from level 1 up, without a gap.</summary>
[Profile]
public sealed class UserProgressLevelProfile : Profile
{
    private List<ResourceItem> _rewards = [];

    /// <summary>The total that reaches this level.</summary>
    public int ExperienceRequired { get; private set; }

    /// <summary>Those whose features are unlocked now.</summary>
    public IReadOnlyList<ResourceItem> Rewards => _rewards.GetAvailableResources();

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder) & coder.Get("rewards", ref _rewards, []);
        ExperienceRequired = coder.Read("experienceRequired", 0, ref complete);
        return complete;
    }
}
