/*
 * Plays out the choice between a device's save and a different one on the server while the
 * server's copy keeps changing. The constructor builds the conflict, 1234 gems on the device
 * against 900 on the server, and ends with the choice on the screen, where each test begins.
 * BackUpElsewhere writes to the server's store directly, as the other device; ServerGems and Gems
 * then show which copy each side holds. _user names the backup for both helpers and must be set
 * before either is called.
 */
using Json = System.Text.Json.Nodes.JsonNode;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Tests.Online;
using Vestrel.LocalServer;
using Vestrel.Savegame;

namespace Vestrel.Folivar.Tests.SocialLogin;

/// <summary>
/// The found-save choice while another device of the player's goes on backing up: one popup at a time, of the newest copy, and an
/// answer that goes only over the copy that the server still holds.
/// </summary>
public sealed class FoundSaveAnswerTests : OnlineGameTest
{
    private const int OnDevice = 1234;

    private readonly string _user;

    public FoundSaveAnswerTests()
    {
        Launch();
        AwaitScene();
        _user = Shared.ZoltUser.ZoltUser!.ZoltUsername!;
        EarnGems(77);
        SaveNow();
        // The server must hold this game's copy before the connection goes, as BackUpElsewhere
        // builds on the stored backup.
        RunUntil(() => ServerGems() == Gems, limitSeconds: 10);

        // Played while the server could not be reached, then given up, and the other device backs up a copy of the same game.
        Server.Replace(Requests.SessionInit, _ => null);
        Close(kill: true);
        Launch(limitSeconds: 120);
        Shared.ResourceState.ResourceState.GetSingleCurrencyState(CurrencyType.Gems)!.Amount = OnDevice;
        SaveNow();
        Close(kill: true);
        Server.Behave();
        BackUpElsewhere(900);
        Launch();
        Player.Wait("900 gems");
    }

    [Fact]
    public void A_newer_copy_that_comes_while_the_player_chooses_takes_the_place_of_the_choice_on_the_screen()
    {
        BackUpElsewhere(950);
        RunUntil(() => Showing("950 gems"), limitSeconds: 70);
        Run(1);

        Assert.Equal(1, Count("Existing game"));
        Assert.False(Showing("900 gems"));
        Player.Tap("Current Game");
        Player.Tap("Yes");
        RunUntil(() => ServerGems() == OnDevice, limitSeconds: 10);
        Player.Gone("Existing game");
    }

    [Fact]
    public void Keeping_the_current_game_after_the_other_device_backed_up_again_asks_again_with_the_copy_the_server_holds_now()
    {
        Player.Tap("Current Game");
        BackUpElsewhere(990);
        // This Yes was given to the 900 copy, but the server holds 990 by now, so nothing is
        // overwritten and the player is asked again.
        Player.Tap("Yes");
        Player.Wait("990 gems");
        // Leaves time for a wrong upload to show before the server is read.
        Run(5);

        Assert.Equal(990, ServerGems());
        Assert.Equal(OnDevice, Gems);
        // Moved while the player chose: by another game of theirs, open and saving, and said so.
        Assert.Equal((1, 0), (Count("Another game is open"), Count("Existing game")));
        Player.Tap("Current Game");
        Player.Tap("Yes");
        RunUntil(() => ServerGems() == OnDevice, limitSeconds: 10);
    }

    [Fact]
    public void Restoring_after_the_other_device_backed_up_again_plays_the_copy_the_server_holds_at_the_next_start()
    {
        Player.Tap("Restore");
        BackUpElsewhere(990);
        Player.Tap("Yes");
        Player.Wait("Your progress has been found");
        Run(5);
        Assert.Equal(990, ServerGems());

        Restart(kill: true);
        // The popup offered 900, but the restore follows the server to 990.
        Assert.Equal(990, Gems);
        Assert.Equal(990, ServerGems());
        Player.Gone("Existing game");
    }

    [Fact]
    public void An_answer_that_the_server_refuses_shows_the_choice_again_and_sends_nothing()
    {
        Player.Tap("Current Game");
        Server.ForceStatus(Responses.SaveGame, Statuses.Exception);
        Player.Tap("Yes");
        // The confirmation has to be gone first, so that the choice found next is the one shown
        // again.
        Player.Gone("Are you sure");
        Player.Wait("Existing game");
        Server.Behave();

        Assert.Equal(900, ServerGems());
        Player.Tap("Current Game");
        Player.Tap("Yes");
        RunUntil(() => ServerGems() == OnDevice, limitSeconds: 10);
    }

    [Fact]
    public void A_restore_that_the_device_cannot_write_says_so_and_offers_the_choice_again()
    {
        Player.Tap("Restore");
        // A folder that takes the name game.sav.tmp keeps the game from writing a file there, so
        // the restore fails on disk until it is deleted.
        var blocked = Directory.CreateDirectory(Path.Join(DataFolder, "Save", "game.sav.tmp"));
        Player.Tap("Yes");
        ExpectWarning("failed to save file");
        ExpectWarning("could not be written");
        Player.Wait("could not be restored");
        KeepScreenshot("found-save-restore-refused");
        blocked.Delete();

        Assert.Equal(OnDevice, Gems);
        Assert.Equal(1, Count("Existing game"));
        Player.Tap("Restore");
        Player.Tap("Yes");
        Player.Wait("Your progress has been found");
        Restart(kill: true);
        Assert.Equal(900, Gems);
    }

    private void SaveNow()
    {
        var saved = Service<SaveController>().SaveStates(isCritical: true);
        RunUntil(() => saved.IsCompleted);
    }

    private static int Count(string text) => ((Autoplay.Target)text).Find().Count();

    private static bool Showing(string text) => Count(text) > 0;


    /// <summary>
    /// Null, for no backup, equals no gem count, so a RunUntil on it keeps waiting.
    /// </summary>
    private int? ServerGems() => Server.Store.ReadBackup(_user, "") is { } backup ? GemsIn(backup.Text) : null;

    private static int GemsIn(string copy) =>
        Json.Parse(copy)!["ResourceStateAccessor"]!["currencies"]!["Gems"]!["amount"]!.GetValue<int>();

    // Another device of the player's backs up the server's copy with these gems, a little after the last one.
    private void BackUpElsewhere(int gems)
    {
        var last = Server.Store.ReadBackup(_user, "")!;
        var (before, version) = SaveVersion.Read(last.Text);
        var copy = Json.Parse(before)!;
        copy["ResourceStateAccessor"]!["currencies"]!["Gems"]!["amount"] = gems;
        var elsewhere = version ?? SaveVersion.Empty;
        // Only the other device's entry goes up, say from 1 to 2, while the rest stay: the copy
        // follows on from the server's last one and knows nothing of what this device did offline.
        var sent = SaveVersion.Stamp(copy.ToJsonString(), elsewhere.With("e15e", elsewhere["e15e"] + 1));
        // The hash is taken of the stamped text, since that is what is stored. The time is always
        // later than the last: with 110 stored and a clock at 103 it is 112.
        Server.Store.WriteBackup(_user, "", new Backup(sent, sent.SHA1Hash(), Math.Max(last.Timestamp, Server.Clock().ToUnixTimeSeconds()) + 2));
    }
}
