/*
 * Takes a player who has not accepted the terms through start-up, by way of the game's own popup
 * or the consent notice. The launch is only begun, because loading stops at the question until it
 * is answered.
 */
using Vestrel.Folivar.Privacy;
using Vestrel.Services;

namespace Vestrel.Folivar.Tests;

public sealed class PrivacyTests : GameTest
{
    /// <summary>
    /// The launch is put off so that the flag is set before start-up could look at it.
    /// </summary>
    public PrivacyTests()
        : base(launch: false) => AcceptsTerms = false;

    private bool HasLoaded => Events.OfType<GameLoadedEvent>().Any();

    [Fact]
    public void The_first_launch_waits_at_the_popup_whose_links_open_and_the_second_does_not_ask()
    {
        BeginLaunch();
        Player.Wait("@Terms");
        Run(1);
        var terms = Scenes.FindAll<Label>().Single(label => label.SceneObject.Name == "Terms");
        // Touches the third letter of each word. The first word is no link, so three touches must
        // open just two addresses.
        foreach (var word in new[] { "Please", "Privacy", "Terms" })
        {
            var letter = terms.CaretRect(terms.PlainText.IndexOf(word, StringComparison.Ordinal) + 2).Center;
            Player.Touch(Canvas.LocalToScreen(terms.SceneObject, letter));
        }

        Assert.Equal(["/privacy", "/terms"], ((RecordingShell)Shell.Current).OpenedUrls.Select(url => url.AbsolutePath));
        Assert.False(HasLoaded);

        Player.Tap("Accept");
        AwaitScene();
        var advertisingId = AdvertisingIdentifierController.AdvertisingId;
        Restart();

        Assert.True(Guid.TryParse(advertisingId, out _));
        Assert.Equal(advertisingId, AdvertisingIdentifierController.AdvertisingId);
    }

    [Theory]
    [InlineData("Agree", true)]
    [InlineData("Decline", false)]
    public void Agreeing_in_the_consent_notice_spares_the_popup(string answer, bool loads)
    {
        BeginLaunch();
        ((LocalConsentService)Shared.Consent).NeedsNotice = true;

        Player.Tap(answer);
        // Ends at whichever comes first, the loaded game or the popup, so that both answers can be
        // awaited alike.
        RunUntil(() => HasLoaded || Scenes.Find<PrivacyPopupView>() is not null);

        Assert.Equal((loads, loads), (HasLoaded, Shared.MarketingState.MarketingState.TermsAccepted));
    }
}
