/*
 * Fills the popup from the handler's state and passes on the rewards that are due. Init builds the
 * cells and, if today's rewards are uncollected, has the handler mark them collected while the
 * rewards themselves wait in two fields. Two paths lead from there to Claim: a tap on today's cell
 * runs AnimateCollection, whose steps claim the daily and then the milestone reward, and Finish
 * claims whatever is left. Both go through the same two methods, which empty the fields, so the
 * later path finds nothing to repeat.
 */
namespace Vestrel.Folivar.LoginRewards;

/// <summary>The calendar of login rewards. Opening it collects today's; a tap shows them flying, and closing grants them anyway.</summary>
public sealed class LoginRewardsView(VyrnBehaviourContainer gameSystems, VyrnBehaviourContainer uiContainer, LoginRewardsView.Parts parts)
    : MenuView
{
    private const float ProgressBarGrowDuration = 0.5f;
    private const string CurrencyReceivedType = "DailyReward";
    private const string DailyRewardsPlacement = "DailyRewards";
    private const string MilestonePlacement = "Milestone";
    private const string NextRewardTooltipText = "Sign in tomorrow to claim your next reward!";

    private ILoginRewardsHandler _handler = null!;
    private List<IPendingReward> _pendingDailyRewards = [];
    private IPendingReward? _pendingMilestoneReward;
    private MilestoneRewardCell? _todaysMilestoneCell;
    /// <summary>
    /// Not reset once set, since today's cell keeps its click handler after the tap and would
    /// otherwise start the collection again.
    /// </summary>
    private bool _wasTapped;

    // Kept from the opening, since midnight may move the saved state on while the view is open.
    private int _dayIndex;
    private int _milestoneDay;
    private int _finalMilestoneDay;

    public override string ViewName => "DailyRewards";

    public void Init()
    {
        _handler = gameSystems.Require<LoginRewardsController>().LoginRewardsHandler;
        var state = _handler.LoginRewardsState;
        var isWaiting = !state.IsLoginRewardCollected;
        (_dayIndex, _milestoneDay) = (state.DailyRewardDayForCollection, state.CurrentMilestoneDay);
        // At least 1, because progress is divided by it and a profile without milestones has a
        // final day of 0.
        _finalMilestoneDay = Math.Max(_handler.MilestoneRewardsProfile.FinalMilestoneDay, 1);

        CreateMilestoneCells(isWaiting);
        CreateDailyCells(isWaiting);
        // While today's gift waits, counter and bar stand one day short so that the tap can move
        // them on: on day 5 of 28 the bar starts at 4/28 and AnimateCollection grows it to 5/28.
        ShowMilestoneDays(isWaiting ? _milestoneDay - 1 : _milestoneDay);
        if (isWaiting)
        {
            // Skipped when today is already collected: the fields then stay empty and the claims
            // in Finish do nothing.
            _handler.GetCurrentRewardsAndSetCollected(out _pendingDailyRewards, out _pendingMilestoneReward);
        }

        CallEvent(new ShowAllCurrenciesEvent(this));
    }

    public void ClaimAllRewards()
    {
        ClaimDailyReward();
        ClaimMilestoneReward();
    }

    // Here rather than after the close clip, which a view that leaves while it is still opening never plays.
    public override void Finish()
    {
        // A view that has already finished raises no second closed event. The claims come first,
        // so that they are made before listeners hear of the closing.
        if (State != ViewState.Finished)
        {
            ClaimAllRewards();
            EventQueue.CallEvent(new LoginRewardsViewClosed(this));
        }

        base.Finish();
    }

    private void CreateMilestoneCells(bool isWaiting)
    {
        // Ascending order makes the differences below positive and puts the final milestone last.
        // Days 3, 7 and 14 give cells flexible shares of 3, 4 and 7, so each box stands where the
        // bar will be on its day.
        var milestones = _handler.MilestoneRewardsProfile.Rewards.OrderBy(milestone => milestone.Day).ToList();
        var previousDay = 0;
        foreach (var milestone in milestones)
        {
            var template = milestone == milestones[^1] ? parts.FinalMilestoneCell : parts.MilestoneCell;
            var cell = template.Instantiate(parts.MilestoneRow);
            var isReady = isWaiting && milestone.Day == _milestoneDay;
            cell.Init(milestone, milestone.Day - previousDay, isActive: milestone.Day <= _milestoneDay, isReady).Forget();
            // Stays null when no milestone falls on this day, and AnimateCollection then leaves
            // out its last step.
            _todaysMilestoneCell ??= isReady ? cell : null;
            previousDay = milestone.Day;
        }
    }

    private void CreateDailyCells(bool isWaiting)
    {
        // The content's width, read next, is a result of layout, so the layout has to be brought
        // up to date first.
        Layout.Rebuild(parts.Scroll);
        // The cast rounds down to whole cells, so a width of 1000 with cells of 330 gives 3. The
        // minimum of 1 matters because Chunk throws for a smaller size.
        var cellsPerRow = Math.Max(1, (int)(parts.Scroll.Content.Width / parts.DayCell.Build().SceneObject.Width));
        foreach (var days in _handler.GetAllUnlockedDailyRewards().Index().Chunk(cellsPerRow))
        {
            var row = parts.Row.Instantiate(parts.Scroll.Content);
            foreach (var (index, rewards) in days)
            {
                var cell = parts.DayCell.Instantiate(row);
                var isReady = isWaiting && index == _dayIndex;
                // Earlier days, and today's once collected, get null and so no handler. With a
                // _dayIndex of 2, day 3 collects while it waits, and day 4 onwards toggles the
                // tip.
                Action? onClick = isReady ? () => OnTodayTapped(cell)
                    : index > _dayIndex ? () => parts.Tooltip.Toggle(cell, NextRewardTooltipText, row)
                    : null;
                cell.Init(rewards, onClick, day: index + 1, isActive: index <= _dayIndex, isReady).Forget();

                // Keys begin on today's gift, what the popup is about, rather than on the largest chest above the days.
                cell.FirstFocus = index == _dayIndex ? FirstFocus.Main : FirstFocus.Usual;
            }
        }
    }

    private void ShowMilestoneDays(int days)
    {
        parts.DayCounter.Text = $"{days}";
        parts.ProgressBar.Value = (float)days / _finalMilestoneDay;
    }

    private void OnTodayTapped(DailyRewardCell cell)
    {
        if (!_wasTapped)
        {
            _wasTapped = true;
            StartRoutine(AnimateCollection(cell, uiContainer.Require<UISceneObjectsAnimator>()));
        }
    }

    /// <summary>
    /// The claim methods are passed as completion callbacks, so each reward is claimed as its own
    /// animation completes and not at the tap.
    /// </summary>
    private IEnumerator AnimateCollection(DailyRewardCell cell, UISceneObjectsAnimator animator)
    {
        parts.Touch.Hold();
        yield return cell.AnimateCollect(animator, ClaimDailyReward);
        yield return parts.ProgressBar.Fill.TweenFill((float)_milestoneDay / _finalMilestoneDay, ProgressBarGrowDuration)
            .Eased(Ease.OutCubic);
        ShowMilestoneDays(_milestoneDay);
        if (_todaysMilestoneCell is not null)
        {
            yield return _todaysMilestoneCell.AnimateCollect(animator, ClaimMilestoneReward);
        }

        parts.Touch.Release();
    }

    private void ClaimDailyReward()
    {
        _pendingDailyRewards.ForEach(reward => Claim(reward, isDaily: true));
        _pendingDailyRewards = [];
    }

    private void ClaimMilestoneReward()
    {
        if (_pendingMilestoneReward is not null)
        {
            Claim(_pendingMilestoneReward, isDaily: false);
            _pendingMilestoneReward = null;
        }
    }

    /// <summary>
    /// Reports with the day index from the opening, so a claim made after midnight still counts for
    /// the day it belongs to.
    /// </summary>
    private void Claim(IPendingReward reward, bool isDaily)
    {
        reward.ClaimReward();
        RewardReceipts.ReportCurrencyOrPack(
            this,
            reward.ResourceItem,
            CurrencyReceivedType,
            isDaily ? DailyRewardsPlacement : MilestonePlacement,
            AnalyticsAdditionalDataProvider.LoginRewardsCurrencyReceivedData(isDaily, _dayIndex));
    }

    public sealed record Parts(
        Label DayCounter,
        Bar ProgressBar,
        SceneObject MilestoneRow,
        Template<MilestoneRewardCell> MilestoneCell,
        Template<MilestoneRewardCell> FinalMilestoneCell,
        ScrollView Scroll,
        Template<RowLayout> Row,
        Template<DailyRewardCell> DayCell,
        ScrollingTooltip Tooltip,
        TouchHold Touch);
}
