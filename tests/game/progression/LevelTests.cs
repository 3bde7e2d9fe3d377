/*
 * Checks experience, levels and their rewards by driving the running game, through its services
 * and through taps on its interface. A test brings the game to a known state, acts, lets time run
 * with Step or Run, and then reads the saved state, the recorded events or what the renderer
 * draws. The test of locked rewards instead builds a handler of its own over three small levels
 * made by Level. The popup tests share ShowFirstLevelUp, which opens the popup over a quiet main
 * menu and returns its scene object.
 */
using Vestrel.Folivar.FeatureStatus;
using Vestrel.Folivar.MainMenu;
using Vestrel.Folivar.PlayerData;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.Tutorials;
using Vestrel.Folivar.UIComponents;
using Vestrel.Folivar.UserProgressLevels;
using Vestrel.Tutorials;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests.Progression;

public sealed class LevelTests : ProgressionTest
{
    /// <summary>
    /// Looked up at each use rather than kept in a field, because a test may call Restart between
    /// two uses.
    /// </summary>
    private static UserProgressLevelHandler Levels => Service<UserProgressLevelController>().UserProgressLevelHandler;

    /// <summary>
    /// Puts a single experience point through the same availability filter as a real reward; an
    /// empty result means that experience is not offered now.
    /// </summary>
    private static bool IsExperienceOffered => new ResourceItem[] { new(ResourceTypes.ExperiencePoints, "", 1) }.GetAvailableResources().Count > 0;

    [Fact]
    public void Experience_is_offered_from_the_unlock_to_the_cap_and_a_lower_total_starts_over()
    {
        Assert.False(IsExperienceOffered);
        UnlockQuests();
        Assert.True(IsExperienceOffered);

        // The largest int goes far past the cap, and the total must come to rest exactly at
        // GetMaxExperiencePoints.
        Levels.AddExperiencePoints(int.MaxValue);
        Step(2);
        // Range(2, 19) is 2 to 20: one event for each level gained, in rising order, none skipped
        // although all were passed in one step.
        Assert.Equal(Enumerable.Range(2, 19), Events.OfType<UserLeveledUpEvent>().Select(up => up.NewLevel));
        Assert.Equal(Levels.GetMaxExperiencePoints(), Levels.GetExperiencePoints());
        Assert.False(IsExperienceOffered);

        // Nineteen levels were waiting for collection. With the total back at 50 only level 2 is
        // reached, so after the restart levels 3 to 20 must have left the list.
        Levels.SetExperiencePoints(50);
        Restart();
        Assert.Equal([2], Levels.State.UncollectedRewardLevels);
    }

    [Fact]
    public void The_button_counts_up_to_the_new_level_whose_rewards_are_paid_once_and_each_then_wears_a_tick()
    {
        UnlockQuests();
        Levels.AddExperiencePoints(140);
        // Read after the level-ups and before the collection, so the 4 gems asserted below can
        // only come from collecting.
        var gems = Gems;
        OpenQuietMainMenu();

        Player.Tap("Profile");
        Player.Wait("@LevelButton");
        var button = Service<UserProgressLevelButton>();
        var number = button.SceneObject.Find("Face/Level")!.Require<Label>();
        // The label starts from the old level although the state is already at level 3; the button
        // becomes interactable only when the count has ended.
        Assert.Equal("1", number.Text);
        RunUntil(() => button.Interactable);
        Assert.Equal("3", number.Text);

        Player.Tap("@LevelButton");
        Player.Wait("How levels work");
        Run(5);
        Player.Tap("@TouchButton");
        Player.Gone("How levels work");
        Player.Tap("@CollectButton");
        AwaitTouch();
        Player.Wait("Collected");

        Assert.Equal(gems + 4, Gems);
        Run(1);
        var slots = Service<LevelRewardsPanel>().Slots.Where(slot => slot.SceneObject.IsActiveInHierarchy).ToList();
        Assert.Equal(2, slots.Count);
        Assert.All(slots, slot => Assert.True(Renderer.IsVisible(slot.SceneObject.Find("Tick")!), "A collected reward wears no tick."));
        // Assert.Single also fails on a second event, so the tap collected level 3 and no other
        // level.
        Assert.Equal(3, Assert.Single(Events.OfType<LevelUpRewardCollectedEvent>()).Level);
        // A second collection, asked of the handler directly, returns nothing, which shows that
        // the rewards cannot be paid twice.
        Assert.Empty(Levels.CollectRewards(3, Service<ResourceController>().PendingRewardHandler));
        // Level 2 was passed on the way to 3 and is still uncollected, so the profile keeps asking
        // for attention.
        Assert.True(Levels.ShouldShowProfileViewNotificator());
    }

    [Fact]
    public void A_level_whose_rewards_are_all_locked_asks_for_no_attention_until_one_has_something_to_give()
    {
        // The thresholds are totals: 10 points reach level 2, which holds only a card pack, and 20
        // reach level 3, which holds a gem.
        var levels = ProfilesContainer.Of(
            Level(1, 0, "[]"),
            Level(2, 10, """[{type:"cardPack",value:"permanent",amount:1,id:1}]"""),
            Level(3, 20, """[{type:"currency",value:"Gems",amount:1}]"""));
        var handler = new UserProgressLevelHandler(
            levels,
            new UserProgressLevelState(),
            Service<FeatureStatusManager>().FeatureStatusRegistry,
            Spawn(new EventScheduler()),
            Service<UIStateController>());

        // The album, and with it the card pack, is still locked for a new player.
        handler.AddExperiencePoints(10);
        // A level goes on the list when it is reached, even if nothing in it can be given yet; the
        // two checks below ask the separate question of whether it has something to collect.
        Assert.Equal([2], handler.State.UncollectedRewardLevels);
        Assert.False(handler.HasRewardsToCollect(2));
        Assert.False(handler.ShouldShowProfileViewNotificator());

        handler.AddExperiencePoints(10);
        Assert.True(handler.HasRewardsToCollect(3));
        Assert.True(handler.ShouldShowProfileViewNotificator());
        // Level 2 keeps its place on the list, so its locked reward is not lost when a later level
        // is reached.
        Assert.Equal([2, 3], handler.State.UncollectedRewardLevels);
    }

    /// <summary>
    /// Not the name of a scene object: the test swaps this marker for a point on the screen, since
    /// attributes take only constants.
    /// </summary>
    private const string Beside = "beside the card";

    /// <summary>Its button leads to the profile; its Close and a press beside the card put it away. Each way completes its tutorial once.</summary>
    [Theory]
    [InlineData("@GoButton", true)]
    [InlineData("@UserProgressLevelFeatureUnlockedView/CloseButton", false)]
    [InlineData(Beside, false)]
    public void The_popup_of_the_first_level_up_completes_its_tutorial_however_it_is_left(string press, bool leadsToProfile)
    {
        ShowFirstLevelUp();

        Run(4);
        Player.Tap(press == Beside ? Target.At(0.5f, 0.04f) : press);
        Player.Gone("@UserProgressLevelFeatureUnlockedView");
        Run(1);

        Assert.Single(Events.OfType<RequestCompleteTutorialEvent>());
        Assert.Equal(leadsToProfile, Events.OfType<MainMenuViewTabRequested>().Any(requested => requested.Tab == MainMenuTabViewType.Profile));
        // The pattern is false both when there is no profile view and when there is one that is
        // inactive.
        Assert.Equal(leadsToProfile, Scenes.Find<ProfileView>() is { SceneObject.IsActiveInHierarchy: true });
    }

    [Fact]
    public void The_popup_of_the_first_level_up_keeps_its_words_within_its_card()
    {
        var popup = ShowFirstLevelUp();
        // The query for the pieces is lazy, so each pass of the frame loop looks them up again.
        var (card, pieces) = (popup.Find("Card")!, new[] { "Card/Title", "Card/Message", "Card/Divider" }.Select(path => popup.Find(path)!));

        var seen = 0;
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            Run(1 / 60.0);
            foreach (var piece in pieces)
            {
                // Read anew for each piece in each frame, so the comparison holds while the card
                // itself moves or grows.
                var edges = card.WorldBounds;
                if (Renderer.TryGetVisibleRect(piece, out var drawn))
                {
                    seen++;
                    Assert.True(
                        drawn.Left >= edges.Left && drawn.Right <= edges.Right,
                        $"{piece.Name} at {drawn} is outside the card at {edges}, {frame} frames in.");
                }
            }
        }

        // Pieces that are not drawn are skipped above, so without this count a popup that never
        // appeared would pass. Three pieces over 180 frames give at most 540 sightings.
        Assert.True(seen > 60);
    }

    [Fact]
    public void The_popup_of_the_first_level_up_shows_all_it_says_with_its_card()
    {
        var popup = ShowFirstLevelUp();
        var card = popup.Find("Card")!;
        var parts = popup.SelfAndDescendants().ToList();
        // Four parts are found by name and the last by the text of its label. ToList fixes the set
        // before the frames run.
        var pieces = new[] { "Title", "Message", "AvatarFrame", "GoButton" }.Select(name => parts.First(part => part.Name == name))
            .Append(parts.First(part => part.Get<Label>()?.Text.Contains("waiting on your profile") == true))
            .ToList();

        var framesShown = 0;
        for (var frame = 0; frame < 2 * 60; frame++)
        {
            // Checked before time advances, so the very first state after the popup appears is
            // covered too.
            if (Renderer.IsVisible(card))
            {
                framesShown++;
                Assert.All(pieces, piece => Assert.True(Renderer.IsVisible(piece), $"The card shows without its {piece.Name}, {frame} frames in."));
            }

            Run(1 / 60.0);
        }

        Assert.True(framesShown > 60);
    }

    /// <summary>Opens the popup of the first level-up over a quiet Home, as the popup queue does.</summary>
    private SceneObject ShowFirstLevelUp()
    {
        OpenQuietMainMenu();
        var tutorial = TutorialProfile.Find(Shared.Profiles.ProfilesContainer, UserProgressLevelFeatureUnlockedView.TutorialName)!;
        // The view must get its tutorial through Init before Show, and both wait for OnCreated
        // because the view need not exist when ShowTutorial returns.
        Service<UIController>().ShowTutorial<UserProgressLevelFeatureUnlockedView>(tutorial.Address).OnCreated += view =>
        {
            view.Init(tutorial);
            view.Show();
        };
        Player.Wait("@UserProgressLevelFeatureUnlockedView");
        return Service<UserProgressLevelFeatureUnlockedView>().SceneObject;
    }

    /// <summary>
    /// Builds a profile through the game's own decoder. The rewards text goes in as raw JSON, so it
    /// must be a whole array: Level(1, 0, "[]") decodes {id:1,experienceRequired:0,rewards:[]}.
    /// </summary>
    private static UserProgressLevelProfile Level(int id, int experience, string rewards)
    {
        var level = new UserProgressLevelProfile();
        Assert.True(level.Decode(new JsonDecoder($"{{id:{id},experienceRequired:{experience},rewards:{rewards}}}")));
        return level;
    }
}
