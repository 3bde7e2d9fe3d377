/*
 * Checks the views that show and hand over rewards: the row, the tooltip, the gift and the flight
 * of a reward that has no view of its own. Each test builds a small scene with Open, starts an
 * animation, and runs time up to chosen moments to read callbacks and state.
 */
using Vestrel.Folivar.Animations;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.Rewards;

namespace Vestrel.Folivar.Tests;

public sealed class RewardViewTests : InterfaceSceneTest
{
    [Fact]
    public void A_row_shows_as_many_rewards_as_it_has_cells_and_reports_when_all_have_landed()
    {
        var row = RewardPieces.Row(2);
        Open(ui => ui.Content.With(row, CurrencyBarTemplate.Build(Shared).Place(Anchor.Top)));
        // Three rewards for two cells: the coins, last in the list, get no cell.
        Await(row.Init([CurrencyType.Gems.ToItem(3), CurrencyType.Keys.ToItem(1), CurrencyType.Coins.ToItem(9)], "+ "));
        Assert.Equal(["+ 3", "+ 1"], row.SceneObject.GetAllInChildren<Label>().Select(label => label.Text));

        var landings = 0;
        row.AnimateCollectAll(Service<UISceneObjectsAnimator>(), duration: 0.5f, () => landings++, hideOriginal: true);
        // Before any time passes nothing has landed, yet hideOriginal has already taken the images
        // out of the row.
        Assert.Equal((0, 0), (landings, row.SceneObject.GetAllInChildren<AddressedImage>().Count));
        Run(0.6);
        // The callback comes once for the whole row, not once for each reward.
        Assert.Equal(1, landings);
    }

    [Fact]
    public void A_tooltip_refuses_while_it_moves_and_goes_by_itself()
    {
        var tooltip = RewardPieces.Tooltip();
        Open(ui => ui.Content.With(tooltip));
        Await(tooltip.Init(CurrencyType.Gems.ToItem(3)));
        // The calls run from left to right: there is nothing to hide yet, the first show is
        // accepted, and the second is refused because the tooltip is still opening.
        Assert.Equal((false, true, false), (tooltip.HideTooltip(), tooltip.ShowTooltip(), tooltip.ShowTooltip()));

        // Switching the object off in mid-movement must reset it, or the next show would be
        // refused too.
        tooltip.SceneObject.SetActive(false);
        Assert.True(tooltip.ShowTooltip());
        // Still shown after 3.2 seconds and gone by 3.8, with no call to hide it.
        Run(3.2);
        Assert.True(tooltip.IsShown);
        Run(0.6);
        Assert.False(tooltip.IsShown);
    }

    [Fact]
    public void The_gift_gives_its_reward_and_then_leaves()
    {
        var (gift, reward, steps) = (RewardPieces.Gift(Shared), CurrencyType.Gems.ToItem(5), new List<string>());
        Open(ui => ui.Content.With(gift, CurrencyBarTemplate.Build(Shared).Place(Anchor.Top)));
        gift.Init(reward, gift.SceneObject.Parent!);
        gift.OpenGift();
        Run(1.2);
        Player.Wait("+ 5");

        gift.StartCollectAnimation(reward, () => steps.Add("collected"), () => steps.Add("closed"));
        Run(2);
        // The order is part of the check: the reward is collected before the gift closes.
        Assert.Equal(["collected", "closed"], steps);
    }

    [Fact]
    public void An_undisplayed_reward_stays_pending_until_its_flight_has_ended()
    {
        Open(ui => ui.TopHud.With(CurrencyBarTemplate.Build(Shared)));
        var pending = Shared.ResourceState.ResourceState.PendingResourcesState;
        var reward = Service<ResourceController>().PendingRewardHandler.AddPendingReward(CurrencyType.Coins.ToItem(5));
        Shared.UI.Require<UndisplayedRewardsCollector>().AnimateCollectNonDisplayedReward(reward, Shared.InteractiveObjects.GetSceneObject("Gems")!);
        // Long enough for the flight to be under way but not over, so the reward must still be
        // pending.
        Run(0.3);
        Assert.Single(pending.GetPendingResources());

        // The bar reads 255 once the 5 coins have been counted in, and only then may the pending
        // entry be gone.
        Player.Wait("255");
        Assert.Empty(pending.GetPendingResources());
    }
}
