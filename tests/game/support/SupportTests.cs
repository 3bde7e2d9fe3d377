/*
 * Opens the help pages after 47 hours away and reads back the player details handed to the support
 * desk, then deletes the account and checks that the desk forgets the user.
 */
using Vestrel.Folivar.Support;
using Vestrel.Services;

namespace Vestrel.Folivar.Tests;

public sealed class SupportTests : GameTest
{
    private LocalSupportDesk Desk => (LocalSupportDesk)Shared.SupportDesk;

    [Fact]
    public void The_help_pages_are_told_about_the_player_until_the_account_is_deleted()
    {
        Restart(timeAway: TimeSpan.FromHours(47));
        AwaitScene();

        EventQueue.CallEvent(new ShowHelpshiftFAQs(this));
        Player.Wait("a game that plays offline has no ID");
        Player.Gone("at the top of Settings");
        Player.Tap("Done");
        var player = (Dictionary<string, string?>)Desk.LastFaqConfiguration!["customMetadata"];
        Assert.Equal(("1", "0.00", "None"), (player["DaysPlayed"], player["LTV"], player["ABTestName"]));

        // Kept from before the deletion: a token that arrives afterwards must leave this one in
        // place.
        var token = Desk.PushToken;
        EventQueue.CallEventSync(new DeleteAccountRequestedEvent(this));
        Service<HelpshiftController>().OnTokenReceived(this, "a later token");
        Assert.Equal((null, token), (Desk.User, Desk.PushToken));
    }
}
