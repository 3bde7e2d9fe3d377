/*
 * Keeps one routine scheduled for the next daily refresh, and each refresh schedules the one after
 * it. The challenge has no timer of its own: it is checked whenever the daily quests are updated.
 */
namespace Vestrel.Folivar.Quests;

/// <summary>The one timer that renews the daily quests and, when it is due, the challenge.</summary>
public sealed class QuestTimerHandler(
    DailyQuestHandler dailyQuestHandler, QuestChallengeHandler challengeHandler, IEventScheduler eventScheduler)
{
    private Routine? _timer;

    public void Initialize() => ScheduleNextDailyQuestsUpdate(GameTime.Current);

    public void ScheduleNextDailyQuestsUpdate(double timestamp)
    {
        eventScheduler.UnscheduleRoutine(_timer);
        var delay = (float)(dailyQuestHandler.GetNextDailyRefreshTimestamp() - timestamp);
        // A refresh that fell due while the game was closed gives zero or less, so it runs at
        // once.
        if (delay <= 0)
        {
            RefreshHandlers();
        }
        else
        {
            _timer = eventScheduler.ScheduleIn(RefreshHandlers, delay);
        }
    }

    public void RefreshHandlers()
    {
        var now = GameTime.Current;
        dailyQuestHandler.UpdateDailyQuests(now);
        challengeHandler.UpdateQuestChallenge(now);
        ScheduleNextDailyQuestsUpdate(now);
    }
}
