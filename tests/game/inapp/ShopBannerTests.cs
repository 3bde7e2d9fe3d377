/*
 * Covers the shop in three ways and compares the words of the banner in view before, during and
 * after. Cover puts up the message itself, or presses the banner's buy button, which opens the
 * store's sheet or the offer's popup depending on the banner shown.
 */
using Vestrel.Folivar.UIComponents;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests;

/// <summary>The shop's banners, which turn by themselves, stand still under whatever lies over the shop and go on once it goes.</summary>
public sealed class ShopBannerTests : ShopTest
{
    [Theory]
    [InlineData("a message")]
    [InlineData("the store's sheet")]
    [InlineData("an offer's popup")]
    public void The_banners_stand_still_under_a_popup_and_turn_again_once_it_closes(string over)
    {
        HaveRead(4);
        OpenScene(SceneLoading.SceneLoader.MainMenuScene);
        DismissPopups();
        Player.Tap("@GemsButton");
        Player.Wait("@InAppView");
        // The banner must be the right one before it is covered: the festival's for the offer's
        // popup, the top pick's for the store's sheet.
        RunUntil(() => Banner().Contains(over == "an offer's popup" ? "Lantern Festival" : "TOP PICK", StringComparison.Ordinal), 60);
        Run(1);
        var shown = Banner();

        Cover(over);
        // Longer than an uncovered banner stays, as the last check shows one turning within 7.
        Run(12);
        Assert.Equal(shown, Banner());

        Player.Tap(over switch { "a message" => "OK", "the store's sheet" => "Cancel", _ => "@SeasonalOfferPopupView/CloseButton" });
        Run(1);
        // Closing the popup must not make the banner turn at once.
        Assert.Equal(shown, Banner());
        Run(6);
        Assert.NotEqual(shown, Banner());
    }

    private void Cover(string over)
    {
        if (over == "a message")
        {
            Service<UIController>().ShowOneButtonGenericPopup(
                "Hello", "The lanterns are lit.", "OK", onConfirm: null, GenericPopupExitAction.Confirm, exitOnTap: false, localize: false);
        }
        else
        {
            Player.Tap("@Banners/BuyButton");
        }

        Run(1);
    }

    // What the banners show: the words of the one in view.
    private static string Banner() => string.Join(
        ' ', Scenes.FindAll<HorizontalCarouselView>().Single(found => found.SceneObject.Name == "Banners").SceneObject
            .GetAllInChildren<Label>().Select(label => label.Text));
}
