using Vestrel.Folivar.Character;
using Vestrel.Folivar.Closet;
using Vestrel.Folivar.PlayerData;
using Vestrel.Folivar.Tests.Progression;

namespace Vestrel.Folivar.Tests;

/// <summary>The avatar as the player dresses it from the profile.</summary>
public sealed class ProfileClosetTests : ProgressionTest
{
    [Fact]
    public void The_save_is_announced_once_the_picture_is_drawn_and_an_unchanged_look_leaves_without_a_question()
    {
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

        OpenCloset();
        Player.Tap("@HomeButton");
        Player.Wait("Change your look");
        Assert.Empty(((Target)"Leaving Closet").Find());
    }

    private void OpenCloset()
    {
        Player.Tap("@ProfileTab");
        Player.Tap("@ClosetButton");
        Player.Wait("Save Look");
        Run(1);
    }
}
