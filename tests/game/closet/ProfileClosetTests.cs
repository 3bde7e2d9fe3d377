/*
 * Opens the closet from the main menu through the profile tab, and checks its saving, its question
 * on leaving, its first picture and the layout of its grids. OpenQuietMainMenu has to come before
 * OpenCloset, which taps its way in and waits for the save button. Tests that listen for an event
 * subscribe before either call, so that they cannot miss it.
 */
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Closet;
using Vestrel.Folivar.PlayerData;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Tests.Progression;

namespace Vestrel.Folivar.Tests;

/// <summary>The avatar as the player dresses it from the profile.</summary>
public sealed class ProfileClosetTests : ProgressionTest
{
    [Fact]
    public void The_save_is_announced_once_the_picture_is_drawn_and_an_unchanged_look_leaves_without_a_question()
    {
        // Each announcement adds whether the picture's file existed at that moment, so a single
        // true proves both one announcement and the right order.
        var pictureWhenAnnounced = new List<bool>();
        EventQueue.Subscribe<CharacterLookSavedEvent>(
            _ => pictureWhenAnnounced.Add(File.Exists(TextureSavingHandler.GetFilePath(PlayerConstants.PlayerLookTexture))));
        OpenQuietMainMenu();
        OpenCloset();
        Player.Tap("@CategoryBackground");
        Run(1);
        Player.Tap("@Item3");
        Player.Tap("Save Look");
        Player.Tap("Confirm");
        Player.Wait("Perfect Choice!");

        Assert.Equal([true], pictureWhenAnnounced);
        Assert.Equal(3, Shared.PlayerState.PlayerState.BackgroundId);
        Player.Wait("Change your look");

        // The closet opens again on the look just saved, so leaving it untouched must not bring up
        // the question.
        OpenCloset();
        Player.Tap("@HomeButton");
        Player.Wait("Change your look");
        Assert.Empty(((Target)"Leaving Closet").Find());
    }

    [Theory]
    [InlineData("", false)]   // a player who has never saved a look, nor a name, nor a background
    [InlineData("@CategoryOutfit @Item1", true)]
    [InlineData("@CategoryBackground @Item5", true)]
    public void Leaving_asks_only_about_what_was_changed_since_the_closet_opened(string taps, bool asks)
    {
        OpenQuietMainMenu();
        OpenCloset();
        // The empty case splits into no targets, so the closet is left exactly as it opened.
        foreach (var target in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Player.Tap(target);
            Run(1);
        }

        Player.Tap("@HomeButton");
        Run(1);
        Assert.Equal(asks, ((Target)"Leaving Closet").Find().Any());
    }

    [Fact]
    public void The_closet_is_uncovered_with_the_figure_already_whole_in_its_mirror()
    {
        var figureWhenUncovered = new List<string>();
        EventQueue.Subscribe<SceneLoadedEvent>(loaded =>
        {
            if (loaded.SceneName == SceneLoader.ProfileClosetScene)
            {
                // Read inside the event's handler, because a moment later the figure could have
                // finished drawing and hidden a late start.
                figureWhenUncovered.Add(ClosetMirror.Shows());
            }
        });
        OpenQuietMainMenu();
        OpenCloset();

        Assert.Equal(["drawn, mixed 1"], figureWhenUncovered);
    }

    [Fact]
    public void Every_tab_opens_on_whole_lines_of_items()
    {
        OpenQuietMainMenu();
        OpenCloset();
        foreach (var category in new[] { "Body", "Face", "Hair", "Outfit", "Accessories", "Background" })
        {
            Player.Tap($"@Category{category}");
            Run(1);
            var items = Part(Scenes.Find<ClosetController>()!.SceneObject, "Items");
            var window = Canvas.ScreenRect(items);
            // Heights grow upwards. The first test keeps cells that overlap the window by more
            // than 1, the second those that also stick out by more than 1. With a window from 100
            // to 500, a cell from 80 to 180 is cut, while one from 0 to 100 is merely out of
            // sight.
            var cut =
                from cell in Part(items, "Cells").Children
                where cell.IsActiveInHierarchy
                let area = Canvas.ScreenRect(cell)
                where area.Top > window.Bottom + 1 && area.Bottom < window.Top - 1
                where area.Top > window.Top + 1 || area.Bottom < window.Bottom - 1
                select $"{category}: a cell at {area} is cut by the grid's window {window}";
            // The query runs only here, so it must be checked before the next tab is tapped.
            Assert.Empty(cut);
        }

        static SceneObject Part(SceneObject whole, string name) => whole.SelfAndDescendants().First(part => part.Name == name);
    }

    private void OpenCloset()
    {
        Player.Tap("@ProfileTab");
        Player.Tap("@ClosetButton");
        Player.Wait("Save Look");
        Run(1);
    }
}
