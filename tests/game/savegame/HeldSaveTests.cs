/*
 * Holds the save open without sharing while the game launches, and checks that the player is told
 * and the file left alone.
 */
namespace Vestrel.Folivar.Tests;

public sealed class HeldSaveTests : GameTest
{
    [Fact]
    public void A_save_that_another_program_holds_is_named_to_the_player_and_is_neither_set_aside_nor_replaced()
    {
        Close();
        var save = Path.Join(DataFolder, "Save", "game.sav");
        var before = File.ReadAllBytes(save);

        using (new FileStream(save, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            BeginLaunch();
            Player.Wait("game.sav");
            Assert.Empty(Events.OfType<GameLoadedEvent>());
        }

        Runtime.Shutdown();
        Assert.Equal(before, File.ReadAllBytes(save));
        // The pattern would also catch a copy set aside as game.sav with a suffix; only the save
        // itself may match.
        Assert.Equal([save], Directory.GetFiles(Path.GetDirectoryName(save)!, "game.sav*"));
        ExpectError("game.sav cannot be opened");
    }
}
