/*
 * Drives achievements from the count of kind answers, through the notifications, to the claims in
 * the quests tab. The opening helper brings two achievements to the point of being claimable, and
 * Claim taps and lets the result settle before balances are read. Two tests guard the Claim button
 * itself: a press counts only if the pointer was aimed at what the button claims now.
 */
using System.Reflection;
using Vestrel.Folivar.Achievements;

namespace Vestrel.Folivar.Tests.Progression;

public sealed class AchievementTests : ProgressionTest
{
    private const int KindEmoji = 0;
    private const int HeartOfGold = 2;

    private static AchievementHandler Handler => Service<AchievementController>().AchievementHandler;

    /// <summary>
    /// Achievements refer to events and properties by name, so a renamed type or property would go
    /// unnoticed until play. Single also fails if two event types share a name.
    /// </summary>
    [Fact]
    public void Every_achievement_names_events_properties_and_icons_that_exist() => Assert.All(Handler.Achievements, achievement =>
    {
        Assert.True(Catalogue.Has<Sprite>(AchievementSettings.GetCategoryIconSpriteAddress(achievement.Category)));
        Assert.All(achievement.ActivationEvents, activator =>
        {
            var type = Assert.Single(EventDataTypeCache.EventDataTypes, type => type.Name == activator.Name);
            Assert.All(activator.Filters ?? [], filter => Assert.NotNull(type.GetProperty(filter.Key)));
        });
    });

    [Fact]
    public void Tiers_passed_at_once_are_announced_once_and_claimed_in_turn()
    {
        OpenQuietMainMenu();
        var (coins, gems) = (Coins, Gems);
        // Six set at once and one more added make seven, which passes the tiers at 2 and 6
        // together.
        Shared.Narrative.NarrativeState.SetEmojiSelectionCount(KindEmoji, 6);
        Shared.Narrative.NarrativeState.AddSelectedEmojiToCount(KindEmoji);
        Player.Wait("Heart of Gold");
        Assert.Single(Scenes.FindAll<AchievementNotificationView>());
        Player.Gone("Heart of Gold");
        Player.Wait("A Name for Yourself");
        Player.Gone("A Name for Yourself");
        var completed = Events.OfType<AchievementTierCompletedEvent>().Single(tier => tier.AchievementProfile.ProfileId == HeartOfGold);
        // Tier indexes count from zero, so 1 is the second tier: one event reports the highest
        // tier reached, not one event for each.
        Assert.Equal(1, completed.HighestTierIndexUnlocked);

        Player.Tap("Gifts");
        Player.Tap("@QuestsTab");
        Player.Wait("Give 2 kind answers");
        // Tiers are paid in order, the first 50 coins and the second 5 gems, so the gems must not
        // move at the first claim. After the second the row shows the next goal, 7 of 12.
        Claim();
        Assert.Equal((coins + 50, gems), (Coins, Gems));
        Claim();
        Player.Wait("7/12");
        Assert.Equal(gems + 5, Gems);

        // The same answers have earned a title, whose only tier takes it to the end of the list.
        Claim();
        Assert.True(Handler.AreAllAvailableRewardsCollected());
        Player.Wheel("@AchievementList", -40);
        Player.Wait("A Name for Yourself");
        Player.Tap("Daily Deals");
        Player.Wait("Coming Soon");
    }

    [Fact]
    public void The_next_tier_that_comes_up_in_the_claimed_ones_place_takes_no_press_from_a_pointer_left_there()
    {
        OpenTwoClaimableAchievements();
        Claim();
        Player.Wait("Give 6 kind answers");
        // The pointer still rests where the first tier was claimed, and the next tier's button has
        // come up beneath it.
        var (spot, gems) = (Input.PointerPosition, Gems);

        // One who presses where the last Claim was, about once a second, has not aimed at the next tier.
        for (var press = 0; press < 3; press++)
        {
            Player.Touch(spot);
            Run(1);
        }

        Assert.Equal(gems, Gems);
        // A claim by a fresh tap works, so the presses before it were refused for their lack of
        // aim and not because the tier was closed.
        Claim();
        Assert.Equal(gems + 5, Gems);
    }

    // The grid shows another achievement in a cell whose Claim the pointer had come onto: the same button, shown anew, waits for an aim
    // at what it claims now, and a press at once, where the hand had aimed at the one before, claims nothing.
    [Fact]
    public void A_claim_shown_anew_for_another_achievement_takes_no_press_that_was_aimed_at_the_one_before()
    {
        OpenTwoClaimableAchievements();
        Run(1);
        var cells = Scenes.FindAll<UncollectedAchievementCell>().Where(cell => ClaimOf(cell).IsActiveInHierarchy).Take(2).ToArray();
        Assert.Equal(2, cells.Length);
        var spot = Canvas.ScreenRect(ClaimOf(cells[0])).Center;
        // Comes in from 60 to the left and rests, which gives the first achievement a proper aim.
        // Without it the refusal below would prove nothing about the change of cell.
        HostInput.MovePointer(spot - new Vector2(60, 0));
        Step();
        HostInput.MovePointer(spot);
        Run(1);

        // The cell's data is private and read by reflection, so renaming the field _data breaks
        // this test at run time, not at compile time.
        var dataField = typeof(UncollectedAchievementCell).GetField("_data", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var other = (AchievementCollectionData)dataField.GetValue(cells[1])!;
        // Shows the second achievement in the first cell while the pointer stays put, as happens
        // when the grid reuses a cell.
        cells[0].Init(Handler.GetAchievementCollectionData(other.AchievementProfile), Handler);
        Step();
        var (gems, coins) = (Gems, Coins);
        HostInput.PressPointer(spot);
        Step();
        HostInput.ReleasePointer(spot);
        Run(2);

        Assert.Equal((gems, coins), (Gems, Coins));
        // Balances alone could miss another kind of reward, so the tier on display must not have
        // moved on either.
        Assert.Equal(other.DisplayedTierIndex, Handler.GetAchievementCollectionData(other.AchievementProfile).DisplayedTierIndex);

        static SceneObject ClaimOf(UncollectedAchievementCell cell) =>
            cell.SceneObject.SelfAndDescendants().First(part => part.Name == "ClaimButton");
    }

    /// <summary>
    /// Both ends are row indexes and included. At the top the first stays 0, of ten rows the last
    /// can be no more than 9, and no rows give 0 to -1, a range that holds nothing.
    /// </summary>
    [Theory]
    [InlineData(950, 10, 2, 9)]
    [InlineData(0, 10, 0, 3)]
    [InlineData(0, 0, 0, -1)]
    public void The_visible_rows_reach_one_beyond_each_end_of_the_viewport(float scrollY, int rows, int first, int last) =>
        Assert.Equal((first, last), new AchievementVirtualScrollHandler(3, 300, 100).GetVisibleRange(scrollY, 600, rows));

    // Seven kind answers pass two tiers of one achievement, and name another.
    private void OpenTwoClaimableAchievements()
    {
        OpenQuietMainMenu();
        Shared.Narrative.NarrativeState.SetEmojiSelectionCount(KindEmoji, 6);
        Shared.Narrative.NarrativeState.AddSelectedEmojiToCount(KindEmoji);
        // This is the later of the two notifications, so once it has gone neither is left over the
        // tabs to be tapped.
        Player.Wait("A Name for Yourself");
        Player.Gone("A Name for Yourself");
        Player.Tap("Gifts");
        Player.Tap("@QuestsTab");
        Player.Wait("Give 2 kind answers");
    }

    private void Claim()
    {
        Player.Tap("@ClaimButton");
        Run(2);
    }
}
