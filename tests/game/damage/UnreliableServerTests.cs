/*
 * Runs the played game against a server that misbehaves and checks that play goes on and that
 * neither the save nor its backup is lost. Trouble is set up before the launch, so the login and
 * the first requests meet it too. Tests where the launch may stall use BeginLaunch and step the
 * time themselves, since Launch fails if no scene or message appears. AssertBackedUp compares the
 * local save with the server's copy and belongs after Runtime.Shutdown.
 */
using Vestrel.Folivar.Core;
using Vestrel.LocalServer;

namespace Vestrel.Folivar.Tests.Damages;

public sealed class UnreliableServerTests : PlayedGameTest
{
    private const int TroubledSeconds = 90;
    private const int SecondsBetweenPauses = 25;

    public static TheoryData<Trouble, int> Cases()
    {
        var table = new TheoryData<Trouble, int>();
        // All is one of the enum's values, so the table has 5 cases with one seed and 40 when
        // thorough.
        foreach (var trouble in Enum.GetValues<Trouble>())
        {
            for (var seed = 1; seed <= (IsThorough ? 8 : 1); seed++)
            {
                table.Add(trouble, seed);
            }
        }

        return table;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Play_goes_on_after_the_trouble_and_a_clean_close_backs_the_save_up(Trouble trouble, int seed)
    {
        var server = new UnreliableServer(Remote.Server, trouble, seed);
        BeginLaunch(online: true);
        for (var second = 1; second <= TroubledSeconds; second++)
        {
            server.PassASecond();
            // Pauses at seconds 25, 50 and 75, each for one second, as the next round resumes;
            // second 90 is not a multiple of 25, so the loop ends with the game running.
            Runtime.SetPaused(second % SecondsBetweenPauses == 0);
            Run(1);
            RetryIfAsked();
        }

        server.Recover();
        for (var second = 0; second < 30; second++)
        {
            Run(1);
            RetryIfAsked();
        }

        WaitFor(() => IsInAScene, seconds: 1);
        OpenStory();
        Player.ReadUntil("You bit me once");
        // Late or repeated answers must not have changed the wallet.
        Assert.Equal(GemsSaved, Gems);
        Runtime.Shutdown();

        AssertBackedUp();
        AcceptComplaints();
    }

    [Theory]
    [InlineData("nonsense")]
    [InlineData("{\"Player\":{\"sess")]
    public void A_backup_that_is_no_save_does_not_replace_the_local_one(string backup)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(backup);
        Remote.Server.Replace(Requests.GetSave, request => new Reply(Responses.SaveGame, request.Id, new() { ["savegame"] = bytes }));

        Launch(online: true);

        Assert.Equal(GemsSaved, Gems);
        AcceptComplaints();
    }

    [Fact]
    public void Without_a_readable_save_the_game_waits_for_the_backup_rather_than_overwrite_it()
    {
        Damage.CutShort.DoTo(InData(SaveFile));
        Remote.Server.ForceStatus(Responses.SaveGame, Statuses.Exception);
        BeginLaunch(online: true);
        // Had the game given up on the backup and started afresh in these 20 seconds, the gems
        // below would be those of a new player.
        Run(20);

        Remote.Server.Behave();
        WaitFor(() => IsInAScene);

        Assert.Equal(GemsSaved, Gems);
        AcceptComplaints();
    }

    [Fact]
    public void A_login_answered_without_a_name_does_not_cost_the_backups()
    {
        // Only the login answer loses its data; the others pass unchanged, so backups can still be
        // sent.
        Remote.Server.Tamper(reply => (reply.Type == Responses.UserLogin ? reply with { Data = null } : reply).ToBytes());
        Launch(online: true);

        Runtime.Shutdown();

        AssertBackedUp();
    }

    [Fact]
    public void Closing_while_a_save_is_being_written_still_backs_the_last_one_up()
    {
        Launch(online: true);
        // Not awaited, so that the shutdown can arrive while the write is under way.
        Scenes.Find<SaveController>()!.SaveStates();

        Runtime.Shutdown();

        AssertBackedUp();
    }

    private void RetryIfAsked()
    {
        // While the game is paused the prompt is left for a later second.
        if (!Runtime.IsPaused && Shows("Retry"))
        {
            Player.Touch(((Target)"Retry").Find().First().Point);
        }
    }

    private void AssertBackedUp()
    {
        var stored = Await(new FileStorage("Save", "game.sav", GameSettings.Load().Encryption).Load());
        // What follows the last line break is not part of the compared text; SaveVersion.Read
        // separates the text of the backup in the same way. A save without a line break would
        // throw here.
        var local = stored[..stored.LastIndexOf('\n')];
        var store = Remote.Server.Store;
        var user = store.UserOf(File.ReadAllText(InData("device-id")));

        string? Backup() => store.ReadBackup(user, "") is { } backup ? SaveVersion.Read(backup.Text).Text : null;
        // The server may store the backup a little after the game has closed, so it gets up to
        // five seconds; the assertion then reads once more and shows any difference.
        SpinWait.SpinUntil(() => Backup() == local, TimeSpan.FromSeconds(5));
        Assert.Equal(local, Backup());
    }
}
