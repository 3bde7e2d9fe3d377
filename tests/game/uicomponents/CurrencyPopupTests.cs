/*
 * Checks that popups which take or give currency change the purse at the right moment and only
 * once. Both tests start from 20 gems and write what the popup's callbacks report into _answers,
 * whose order and length are then compared along with the balance.
 */
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.UIComponents;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests;

public sealed class CurrencyPopupTests : InterfaceSceneTest
{
    private readonly List<string> _answers = [];

    public CurrencyPopupTests()
    {
        Open(ui => ui.Content.With(Kit.Backdrop()));
        Purse.SetCurrency(CurrencyType.Gems, 20);
    }

    private static CurrenciesHandler Purse => Service<ResourceController>().CurrenciesHandler;

    private static int Gems => Purse.GetAmountForCurrency(CurrencyType.Gems);

    private static UIController UI => Service<UIController>();

    /// <summary>
    /// With 20 gems, a price of 21 answers False, takes nothing, keeps the popup open and asks for
    /// the purchase view. A price of 15 answers True, then reports the purchase, leaves 5 and
    /// closes.
    /// </summary>
    [Theory]
    [InlineData(21, "False", 20, true)]
    [InlineData(15, "True,bought", 5, false)]
    public void The_price_is_taken_only_from_a_player_who_can_pay(int price, string answers, int gemsLeft, bool staysOpen)
    {
        UI.ShowGenericPopupWithPrice(
            "A new look", "Wear the green gown tonight?", "Get", canPay => _answers.Add($"{canPay}"),
            CurrencyType.Gems, price, _ => _answers.Add("bought"));
        Run(1);
        InterfaceTest.Shot("price");
        Assert.Equal(staysOpen ? "buttonClick" : "premiumChoice", Service<PlateButton>().ClickSoundEventName);
        Player.Tap("Get");
        Run(1);

        Assert.Equal((answers, gemsLeft), (string.Join(',', _answers), Gems));
        Assert.Equal(staysOpen, Scenes.Find<GenericPopupViewWithPrice>() is not null);
        Assert.Equal(staysOpen, Events.Exists(raised => raised is RequestQuickPurchaseViewEvent));
    }

    [Fact]
    public void A_gift_is_granted_once_when_its_popup_closes()
    {
        var popup = UI.ShowMenu<GenericPopupViewWithResource>(PopupAddresses.WithResource, MenuDisplayOptions.CreateOverlay());
        // The view is filled in through OnCreated, as ShowMenu hands back a handle and not the
        // view itself.
        popup.OnCreated += view => view.Init(
            "Welcome", "Enjoy your gift.", [CurrencyType.Gems.ToItem(25), CurrencyType.Coins.ToItem(5)],
            onConfirm: () => _answers.Add("claimed"));
        Run(1);
        InterfaceTest.Shot("gift");
        Player.Wait("+25");
        // Showing the gift grants nothing yet.
        Assert.Equal(20, Gems);

        Player.Tap("Claim");
        // A second exit on top of the tap. Granting on each would give 20 + 25 + 25 = 70 gems and
        // two entries in _answers, where Assert.Single allows one.
        popup.Result!.Exit();
        Run(1);
        Assert.Equal((45, "claimed"), (Gems, Assert.Single(_answers)));
    }
}
