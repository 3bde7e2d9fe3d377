using Vestrel.Folivar.Closet;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.MainMenu;
using Vestrel.Folivar.Offers;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;
using Vestrel.UI;
using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests;

/// <summary>
/// What spends, buys or begins an episode with one press, and the other decisions beside them (a call, a name, signing in, deleting the account),
/// on the screens where the player meets them: keys that read on never press them, and a press reaches one only once it stood still.
/// </summary>
public sealed class SpendingControlsTests : ShopTest
{
    [Theory]
    [InlineData("a package in the shop", "@InAppView/BuyButton")]
    [InlineData("the quick purchase", "@BuyButton")]
    [InlineData("an offer", "@OfferPopupView/BuyButton")]
    [InlineData("a price to confirm", "@GenericPopupViewWithPrice/BuyButton")]
    [InlineData("the closet's purchase", "@BuyPremiumItemsView/BuyButton")]
    [InlineData("an episode on its story's page", "@StoryInfoView/ReadButton")]
    [InlineData("a paid restart", "Yes")]
    [InlineData("the carousel", "@Carousel/ReadButton")]
    [InlineData("a video for gems", "@DailyGemsButton")]
    [InlineData("deleting the account", "Yes")]
    public void Decides(string what, string control) =>
        Assert.All(Shown(what, control), button => Assert.True(button.Decides, $"{what}: {button.SceneObject.Name} does not decide"));

    // These are built whole only where they are used, or behind a feature that opens later: their templates tell.
    [Theory]
    [InlineData("EpisodeEndView", "CollectButton")]      // it forfeits the doubled gift
    [InlineData("EpisodeEndView", "DoubleButton")]
    [InlineData("EpisodeEndView", "DoubleUnavailable")]
    [InlineData("ExchangeCoinsView", "ExchangeButton")]
    [InlineData("StarStoreView", "ExchangeButton")]
    [InlineData("MemoryAlbumView", "PackButton")]
    [InlineData("IncomingCallView", "ConfirmCallButton")]
    [InlineData("IncomingCallView", "DeclineButton")]
    [InlineData("EditNameView", "ConfirmNameButton")]
    [InlineData("SignInView", "GoogleButton")]
    [InlineData("SignInView", "AppleButton")]
    public void Decides_as_built(string template, string control) =>
        Assert.All(Built(template, control), button => Assert.True(button.Decides, $"{template}: {control} does not decide"));

    // What only asks, and leaves the answer to the question that it opens, keeps, and so does what only shows something.
    [Theory]
    [InlineData("a restart on its story's page", "@RestartButton")]   // the question's Yes decides
    public void Keeps(string what, string control) =>
        Assert.All(Shown(what, control), button => Assert.False(button.Decides, $"{what}: {button.SceneObject.Name} decides"));

    [Theory]
    [InlineData("ComingSoonView", "NotifyButton")]   // the notifications' question answers
    [InlineData("BuyPremiumItemsView", "LeftArrow")]   // the closet's arrows turn to the next item or look
    [InlineData("BuyPremiumItemsView", "RightArrow")]
    public void Keeps_as_built(string template, string control) =>
        Assert.All(Built(template, control), button => Assert.False(button.Decides, $"{template}: {control} decides"));

    // The controls of that name where the player meets them.
    private List<Control> Shown(string what, string control)
    {
        Open(what);
        Player.Wait(control);
        return [.. ((Target)control).Find().Select(sighting => sighting.Subject!.GetInParents<Control>()!)];
    }

    // The controls of that name in the template, hidden ones too.
    private static List<Control> Built(string template, string control)
    {
        List<Control> found = [.. Catalogue.Get<SceneObject>(template).SelfAndDescendants(includeInactive: true)
            .Where(part => part.Name == control).Select(part => part.Get<Control>()!)];
        Assert.NotEmpty(found);
        return found;
    }

    private void Open(string what)
    {
        if (what == "an offer")
        {
            HaveRead(4);
            OpenScene(SceneLoader.MainMenuScene);
            DismissPopups(until: popup => popup is OfferPopupView);
            return;
        }

        OpenHome();
        var ui = Shared.UI.Require<UIController>();
        switch (what)
        {
            case "a package in the shop":
                Player.Tap("@GemsButton");
                break;
            case "a video for gems":
                Player.Tap("Gifts");
                break;
            case "deleting the account":
                Player.Tap("Settings");
                Player.Tap("@DeleteAccountButton");
                break;
            case "the quick purchase":
                EventQueue.CallEvent(new RequestQuickPurchaseViewEvent(this, CurrencyType.Gems, 999));
                break;
            case "a price to confirm":
                ui.ShowGenericPopupWithPrice("Buy Look", "Sure?", "Get", _ => { }, CurrencyType.Gems, 50, _ => { });
                break;
            case "the closet's purchase":
                ui.ShowMenu<BuyPremiumItemsView>(BuyPremiumItemsView.Address, MenuDisplayOptions.CreateOverlay());
                break;
            case "an episode on its story's page":
                StoryInfoView.Show(Shared.UI, 1, "Test", "Test");
                break;
            case "a paid restart" or "a restart on its story's page":
                Progress(1, episodesRead: 1).AddPreviouslyReadConversation(101);
                StoryInfoView.Show(Shared.UI, 1, "Test", "Test");
                Player.Tap("@ExpandButton");
                Player.Tap("@Episode1");
                if (what == "a paid restart")
                {
                    Player.Tap("999");
                }

                break;
        }
    }
}
