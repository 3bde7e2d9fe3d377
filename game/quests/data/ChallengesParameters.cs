namespace Vestrel.Folivar.Quests;

public sealed class ChallengesParameters : Parameters
{
    private List<ChallengeMilestone> _milestones = [];

    /// <summary>How many episodes unlock the quests, and the levels with them.</summary>
    public int EpisodesReadRequirement { get; private set; }

    public int ChallengeDurationInDays { get; private set; }

    /// <summary>By rising threshold. A milestone's position is its tier.</summary>
    public IReadOnlyList<ChallengeMilestone> Milestones => _milestones;

    public override bool Decode(IDecoder coder)
    {
        EpisodesReadRequirement = coder.Read("episodesReadRequirement", 0);
        ChallengeDurationInDays = coder.Read("challengeDurationInDays", 0);
        coder.Get("milestones", ref _milestones, []);
        return true;
    }
}
