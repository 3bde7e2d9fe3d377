namespace Vestrel.Folivar.CardCollection;

[Profile]
public sealed class CardSetProfile : Profile
{
    private List<int> _cardIds = [];
    private List<ResourceItem> _rewards = [];

    public string Name { get; private set; } = "";

    /// <summary>In the order in which they are shown.</summary>
    public IReadOnlyList<int> CardIds => _cardIds;

    public string Icon { get; private set; } = "";

    public bool IsSeasonal { get; private set; }

    /// <summary>Those whose features are unlocked now.</summary>
    public List<ResourceItem> Rewards => _rewards.GetAvailableResources();

    /// <summary>The bonus scene has a cell of its own.</summary>
    public List<ResourceItem> DisplayableRewards => Rewards.FindAll(reward => reward.Type != ResourceTypes.BonusScene);

    /// <summary>The id of the story that completing the set makes readable.</summary>
    public int? BonusSceneId => _rewards.Find(reward => reward.Type == ResourceTypes.BonusScene)?.Id;

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        Name = coder.Read("name", Name, ref complete);
        complete &= coder.Get("cardIds", ref _cardIds, []);
        Icon = coder.Read("icon", Icon, ref complete);
        IsSeasonal = coder.Read("isSeasonal", false);
        complete &= coder.Get("rewards", ref _rewards, []);
        return complete;
    }
}
