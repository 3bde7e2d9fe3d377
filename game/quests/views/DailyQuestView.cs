/*
 * Shows one quest in one of three looks: running, ready to collect, or collected. A press on the
 * button turns the quest's rewards into pending ones, marks the quest as collected and lets the
 * rewards fly off, each being claimed on the way. When all are claimed, the cell shrinks, goes to
 * the end of the list and grows back in its collected look. Touches are held from the press until
 * that is over. Initialize must run before anything else here, and may run again with another
 * quest.
 */
namespace Vestrel.Folivar.Quests;

/// <summary>The cell of one daily quest, with the button that collects it.</summary>
public sealed class DailyQuestView(
    VyrnBehaviourContainer resourcesContainer, VyrnBehaviourContainer uiContainer, DailyQuestView.Parts parts)
    : EventScheduler
{
    private const float FullOpacity = 1;
    private const float HalfOpacity = 0.5f;
    private const float ScaleDuration = 0.5f;

    private QuestState _state = null!;
    private QuestHandler _questHandler = null!;
    private SceneObject _challengePointsAnimationTarget = null!;

    public Color UncompletedTextColor { get; init; } = Color.White;

    public Color CompletedTextColor { get; init; } = new(0.25f, 0.21f, 0.29f);

    public void Initialize(
        QuestProfile questProfile, QuestState questState, SceneObject challengePointsAnimationTarget, QuestHandler questHandler)
    {
        (_state, _questHandler, _challengePointsAnimationTarget) = (questState, questHandler, challengePointsAnimationTarget);

        // A collected cell moves to the end of the list, and the cells after it move up: no press may land on them meanwhile. The
        // tabs and the rest of the screen keep taking presses.
        parts.Touch.Area = SceneObject.Parent;
        parts.QuestDescription.SetText(questProfile.Objective.Description, [questProfile.Objective.Amount]);
        parts.Rewards.Show(questProfile.Rewards);
        UpdateCell();
    }

    public void ButtonClicked()
    {
        // A press during another cell's collection is dropped, as the hold covers the whole list.
        if (parts.Touch.IsHolding)
        {
            return;
        }

        parts.Touch.Hold();
        // Taken now, because the callbacks below run later, when the rewards are gone from the
        // state and the cell may show another quest.
        var (questId, items) = (_state.QuestId, _state.ResourceItems.GetAvailableResources());
        var points = QuestHandler.ChallengePointsAmong(items);
        var pending = items.ConvertAll(resourcesContainer.Require<ResourceController>().PendingRewardHandler.AddPendingReward);
        // With Completed set and no rewards left, IsCollected turns true here, so listeners to the
        // event below find the quest collected. The cell keeps its old look until the rewards have
        // flown.
        _state.ResourceItems.Clear();
        CallEvent(new QuestCollectedEvent(this, _state));

        uiContainer.Require<UISceneObjectsAnimator>().FlyAndClaim(
            pending,
            parts.Rewards.ShownViews,
            parts.Button,
            reward => _questHandler.ReportRewardCollectedEvents(reward.ResourceItem, questId, points),
            OnAllClaimed,
            _challengePointsAnimationTarget);
    }

    protected override void OnWake()
    {
        base.OnWake();
        parts.Button.Clicked.Add(ButtonClicked);
        Subscribe<QuestCompletedEvent>(completed =>
        {
            // Every cell hears of every completed quest, and answers for its own.
            if (completed.State == _state)
            {
                UpdateCell();
            }
        });
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A cell disabled halfway through its move would otherwise come back narrowed.
        SceneObject.KillTweens();
        SceneObject.Scaled(1);
    }

    private void OnAllClaimed()
    {
        // A hidden cell needs no move: when the page opens again, RefreshView sorts the collected
        // quests to the end.
        if (IsActiveAndEnabled)
        {
            StartRoutine(MoveToTheEnd());
        }
    }

    private IEnumerator MoveToTheEnd()
    {
        yield return TweenAnimationsCreator.ScaleWithinWidth(SceneObject, 0, ScaleDuration, Ease.InBack);
        // Moved and redrawn while its width is 0, so neither the jump nor the change of look is
        // seen.
        SceneObject.BringToFront();
        UpdateCell();
        yield return TweenAnimationsCreator.ScaleWithinWidth(SceneObject, 1, ScaleDuration, Ease.OutBack);
        parts.Touch.Release();
    }

    private void UpdateCell()
    {
        var isCollected = _state.IsCollected;
        parts.CompletedIcon.SetActive(isCollected);
        parts.Button.SceneObject.SetActive(!isCollected);
        parts.Rewards.SceneObject.SetActive(!isCollected);
        parts.Background.SetSpriteByAddress(isCollected ? "quests_cell_completed_bg" : "quests_cell_bg");
        parts.QuestDescription.Color = isCollected ? CompletedTextColor : UncompletedTextColor;
        // Completed stays true after collection, but by then the button is hidden.
        parts.Button.Interactable = _state.Completed;
        parts.Button.Look = ButtonLook.Named(_state.Completed ? "btn_green" : "btn_gray") with
        {
            Text = Color.White.WithAlpha(_state.Completed ? FullOpacity : HalfOpacity),
        };
    }

    public sealed record Parts(
        AddressedImage Background,
        LocalizedText QuestDescription,
        RewardStrip Rewards,
        PlateButton Button,
        SceneObject CompletedIcon,
        TouchHold Touch);
}
