/*
 * Holds what the quests must remember between sessions, and writes and reads it under fixed keys.
 * It only stores: the handlers decide when a day or a challenge is over, and raise the events. A
 * key must be the same in Encode and Decode, or its value is lost on loading.
 */
namespace Vestrel.Folivar.Quests;

/// <summary>Today's quests and the running challenge.</summary>
public sealed class ActiveQuestsState : IMultiSerializable
{
    private List<QuestState> _activeQuests = [];
    private int _challengePoints;

    public IReadOnlyList<QuestState> ActiveQuests => _activeQuests;

    /// <summary>
    /// When the running challenge began, not when it ends. QuestChallengeHandler works out the end
    /// from it.
    /// </summary>
    public double LastChallengeRefreshTimestamp { get; set; }

    /// <summary>The position of today's set among all sets; null until the first day has begun.</summary>
    public int? DailyQuestSetIndex { get; set; }

    public double LastDailyRefreshTimestamp { get; set; }

    public void AddQuest(QuestState state) => _activeQuests.Add(state);

    public void RemoveQuest(QuestState state) => _activeQuests.Remove(state);

    public int GetChallengePoints() => _challengePoints;

    /// <summary>
    /// Changes the number alone. ChallengePointsHandler.ConsumeItem announces a gain, and the
    /// milestones are paid on that event.
    /// </summary>
    public void AddChallengePoints(int points) => _challengePoints += points;

    public void ResetChallengePoints() => _challengePoints = 0;

    public void SetChallengePoints(int points) => _challengePoints = points;

    public void Encode(IEncoder coder)
    {
        coder.Add("activeQuests", _activeQuests);
        coder.Add("challengePoints", _challengePoints);
        coder.Add("lastChallengeRefreshTimestamp", LastChallengeRefreshTimestamp);
        coder.Add("dailyQuestSetIndex", DailyQuestSetIndex);
        coder.Add("lastDailyRefreshTimestamp", LastDailyRefreshTimestamp);
    }

    public bool Decode(IDecoder coder)
    {
        coder.Get("activeQuests", ref _activeQuests);
        coder.Get("challengePoints", ref _challengePoints);
        // Properties can't be passed by ref as the fields above are, so the current value goes in
        // and the result is assigned.
        LastChallengeRefreshTimestamp = coder.Read("lastChallengeRefreshTimestamp", LastChallengeRefreshTimestamp);
        DailyQuestSetIndex = coder.Read("dailyQuestSetIndex", DailyQuestSetIndex);
        LastDailyRefreshTimestamp = coder.Read("lastDailyRefreshTimestamp", LastDailyRefreshTimestamp);
        return true;
    }
}

public sealed class ActiveQuestsStateAccessor : ScriptableMultiSerializableAccessor<ActiveQuestsState>
{
    public ActiveQuestsState ActiveQuestsState => State;
}
