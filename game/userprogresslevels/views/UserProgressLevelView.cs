/*
 * Builds one cell per level, keeps track of the selected one and shows its rewards next to the
 * player's progress. OnStart selects the current level, creates the cells and then fills in
 * progress and rewards; after that a click on a cell moves the selection, and received experience
 * refreshes progress and cells. Claiming hands the rewards to a flying animation and finishes in
 * its callback. The selection is kept as an index from zero, while levels count from one. Touch is
 * held during the pause after a selection and while rewards are being claimed.
 */
namespace Vestrel.Folivar.UserProgressLevels;

/// <summary>The level screen: a column of all levels, the way to the next one, and the rewards of whichever is selected.</summary>
public sealed class UserProgressLevelView(
    VyrnBehaviourContainer gameSystems,
    VyrnBehaviourContainer resourcesContainer,
    VyrnBehaviourContainer uiContainer,
    UserProgressLevelView.Parts parts) : MenuView
{
    private const string ResourceRewardAnalyticsType = "LevelUp";
    private const float SelectionPause = 0.5f;

    /// <summary>
    /// In level order, so level 1 is at index 0 and _selectedIndex can be used on the list
    /// directly.
    /// </summary>
    private readonly List<UserProgressLevelCell> _cells = [];
    private int _selectedIndex;

    public override string ViewName => "PlayerLevel";

    private UserProgressLevelHandler Handler => field ??= gameSystems.Require<UserProgressLevelController>().UserProgressLevelHandler;

    private int CurrentLevel => Handler.State.CurrentLevel;

    private int SelectedLevel => _selectedIndex + 1;

    protected override void OnStart()
    {
        base.OnStart();
        // CreateCells and ShowRewards both read the selected level, so it is set before them.
        _selectedIndex = CurrentLevel - 1;
        CreateCells();
        ShowProgress(animate: false);
        ShowRewards(animate: false, animateRewards: false);
        parts.Avatar.Load().Forget();
        parts.Rewards.CollectButton.Clicked.Add(ClaimRewards);
        ExplainLevelsOnce();
        Subscribe<ExperienceReceivedEvent>(_ =>
        {
            ShowProgress(animate: true);
            RefreshCells();
        });
    }

    private void CreateCells()
    {
        for (var level = 1; level <= Handler.Levels.Count; level++)
        {
            var cell = parts.CellTemplate.Instantiate(parts.Scroll.Content);
            cell.Initialize(level, CurrentLevel, isSelected: level == SelectedLevel, WantsAttention(level), OnCellClicked);

            // From anywhere in the column, Right goes straight to the rewards of the level chosen there.
            cell.NavigationTargets[Vector2.UnitX] = parts.Rewards.CollectButton;
            _cells.Add(cell);
        }

        // The cells need their final places before the scroll position of one of them can be
        // worked out.
        Layout.Rebuild(parts.Scroll.Content);
        // A current level outside the list, such as one above the last defined level, gives no
        // cell, and the column stays where it is.
        if (_cells.ElementAtOrDefault(_selectedIndex) is { } current)
        {
            parts.Scroll.VerticalPosition = parts.Scroll.CalculateChildVerticalScrollPosition(current);
        }
    }

    /// <summary>
    /// The selected level shows its rewards in the panel already, so its cell needs no mark.
    /// </summary>
    private bool WantsAttention(int level) => level != SelectedLevel && Handler.HasRewardsToCollect(level);

    private void RefreshCells()
    {
        foreach (var cell in _cells)
        {
            cell.SetSelected(cell.Level == SelectedLevel, shouldAnimate: true);
            cell.SetNotificatorVisibility(WantsAttention(cell.Level), shouldAnimate: true);
            cell.SetCurrentLevelCell(CurrentLevel);
        }
    }

    private void ShowProgress(bool animate)
    {
        var total = Handler.GetExperiencePoints();
        parts.ProgressBar.SetProgress(Handler.GetLevelPercentage(CurrentLevel, total), new ProgressBarDataSettings(Instant: !animate));
        parts.ProgressText.Text = $"{total}/{Handler.GetLevelRequiredExperience(CurrentLevel + 1)}";
        parts.LevelText.Text = $"{CurrentLevel}";
    }

    /// <summary>
    /// A level counts as collected when it isn't among the uncollected ones, which alone doesn't
    /// say that the player got there; isReached tells that.
    /// </summary>
    private void ShowRewards(bool animate, bool animateRewards) => parts.Rewards.SetRewardsAppearance(
        Handler.GetRewards(SelectedLevel),
        isReached: SelectedLevel <= CurrentLevel,
        isCollected: !Handler.State.UncollectedRewardLevels.Contains(SelectedLevel),
        animate,
        animateRewards);

    private void ExplainLevelsOnce()
    {
        var uiState = uiContainer.Require<UIStateController>();
        if (!uiState.WasUserProgressLevelInfoViewShown)
        {
            // The flag is set as the view is requested, not when it closes, so opening this screen
            // again doesn't request it twice.
            uiState.WasUserProgressLevelInfoViewShown = true;
            uiContainer.Require<UIController>()
                .ShowMenu<UserProgressLevelInfoView>(nameof(UserProgressLevelInfoView), MenuDisplayOptions.CreateOverlay())
                .OnCreated += view => view.Init();
        }
    }

    private void OnCellClicked(int index)
    {
        // A second click on the same cell would replay the reward animation and hold touch for
        // nothing.
        if (index == _selectedIndex)
        {
            return;
        }

        _selectedIndex = index;
        RefreshCells();
        ShowRewards(animate: true, animateRewards: true);
        parts.Touch.Hold();
        ScheduleIn(parts.Touch.Release, SelectionPause);
    }

    private void ClaimRewards()
    {
        // Kept in a local because the callback runs later, and its event must name the level that
        // was claimed.
        var level = SelectedLevel;
        var pending = Handler.CollectRewards(level, resourcesContainer.Require<ResourceController>().PendingRewardHandler);
        parts.Touch.Hold();
        parts.Rewards.AnimateCompletion();
        uiContainer.Require<UISceneObjectsAnimator>().FlyAndClaim(
            pending,
            parts.Rewards.Slots,
            parts.Rewards.CollectButton,
            reward => RewardReceipts.ReportCurrencyOrPack(
                this, reward.ResourceItem, ResourceRewardAnalyticsType, ResourceRewardAnalyticsType),
            OnAllClaimed);

        void OnAllClaimed()
        {
            // The rewards were collected whether or not the screen is still there, so the event
            // goes out in both cases; only the panel and touch depend on the screen.
            EventQueue.CallEvent(new LevelUpRewardCollectedEvent(this, level, [.. pending.Select(reward => reward.ResourceItem)]));
            if (!IsGone)
            {
                // The claimed level is the selected one, whose cell shows no notificator, so only
                // the panel has to change.
                ShowRewards(animate: true, animateRewards: false);
                parts.Touch.Release();
            }
        }
    }

    public sealed record Parts(
        ScrollView Scroll,
        Template<UserProgressLevelCell> CellTemplate,
        ProgressBarController ProgressBar,
        Label ProgressText,
        Label LevelText,
        PlayerAvatarImage Avatar,
        LevelRewardsPanel Rewards,
        TouchHold Touch);
}
