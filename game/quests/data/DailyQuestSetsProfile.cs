namespace Vestrel.Folivar.Quests;

/// <summary>The quests of one day. The sets take turns in the order of their file, whatever their ids.</summary>
[Profile]
public sealed class DailyQuestSetsProfile : Profile
{
    private List<int> _dailyQuestsIds = [];

    public IReadOnlyList<int> DailyQuestsIds => _dailyQuestsIds;

    public override bool Decode(IDecoder coder)
    {
        coder.Get("dailyQuestsIds", ref _dailyQuestsIds, []);
        return base.Decode(coder);
    }
}
