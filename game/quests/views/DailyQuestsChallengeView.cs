/*
 * Fills the page each time it is enabled and whenever the quests are refreshed. RefreshView asks
 * the quest controller whether the feature is on, passes the handlers to the challenge's view and
 * the quest cells, and shows the achievements in either case. It ends by scrolling to the top one
 * frame later.
 */
using Vestrel.Folivar.Achievements;

namespace Vestrel.Folivar.Quests;

/// <summary>The page of the challenge, today's quests and the achievements. While the quests are locked it has only the last.</summary>
public sealed class DailyQuestsChallengeView(VyrnBehaviourContainer gameSystems, DailyQuestsChallengeView.Parts parts) : EventScheduler
{
    public void RefreshView()
    {
        var quests = gameSystems.Require<QuestController>();
        var isEnabled = quests.IsFeatureEnabled();
        parts.ChallengesContainer.SceneObject.SetActive(isEnabled);
        parts.DailyQuestsContainer.SetActive(isEnabled);
        if (isEnabled)
        {
            parts.ChallengesContainer.Show(quests.QuestChallengeHandler, parts.Tooltip);
            ShowDailyQuests(quests.QuestHandler, quests.DailyQuestHandler);
        }

        parts.Achievements.Show(gameSystems.Require<AchievementController>().AchievementHandler);
        ScheduleNextFrame(JumpToTop);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Subscribe<QuestsRefreshedEvent>(_ => RefreshView());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshView();
    }

    private void ShowDailyQuests(QuestHandler quests, DailyQuestHandler daily)
    {
        // Ids without an active state are dropped. False sorts before true and ties keep their
        // order: if the first of three quests is collected, they appear as 2, 3, 1.
        var states = daily.CurrentQuestIds.Select(quests.FindActiveQuestState).OfType<QuestState>().OrderBy(state => state.IsCollected)
            .ToList();
        while (parts.CellHolder.Children.Count < states.Count)
        {
            parts.CellTemplate.Instantiate(parts.CellHolder);
        }

        // Cells are reused and not removed. With five cells and three quests, the last two are
        // hidden. A cell that has moved to the end simply gets the quest of its new position.
        foreach (var (index, cell) in parts.CellHolder.Children.Index())
        {
            cell.SetActive(index < states.Count);
            if (index < states.Count && quests.GetQuestProfile(states[index].QuestId) is { } profile)
            {
                cell.Require<DailyQuestView>().Initialize(profile, states[index], parts.ChallengePointsAnimationTarget, quests);
            }
        }

        parts.DailyTimer.StartCountdownUntil(daily.GetNextDailyRefreshTimestamp());
    }

    private void JumpToTop()
    {
        // The layout comes first, since the scroll position is a share of the content's height.
        // The achievements come last, because which of their cells are visible depends on where
        // the scroll stands.
        Layout.Rebuild(parts.Scroll.Content);
        parts.Scroll.StopMovement();
        parts.Scroll.VerticalPosition = 1;
        parts.Achievements.RefreshVisibleCells();
    }

    public sealed record Parts(
        ScrollView Scroll,
        ScrollingTooltip Tooltip,
        ChallengeView ChallengesContainer,
        SceneObject ChallengePointsAnimationTarget,
        SceneObject DailyQuestsContainer,
        Timer DailyTimer,
        SceneObject CellHolder,
        Template<DailyQuestView> CellTemplate,
        AchievementList Achievements);
}
