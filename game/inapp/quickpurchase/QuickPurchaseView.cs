/*
 * Shows an unpaid price next to one package that tops up the same currency. Init chooses the
 * package and the icon by currency, and Fill puts them on screen. Fill also subscribes to
 * PurchaseCompleted, whose arrival closes the view.
 */
namespace Vestrel.Folivar.InApp;

/// <summary>One package of the currency that the player lacks, beside the price that they could not pay.</summary>
public sealed class QuickPurchaseView(
    ProfilesDataAccessor profilesDataAccessor, InAppCellViewWithTag cell, Label totalAmountLabel, AddressedImage totalAmountIcon) : MenuView
{
    public override string ViewName => "QuickPurchase";

    /// <summary>
    /// The price is shown as passed in, with nothing taken off for what the player already holds.
    /// </summary>
    public void Init(CurrencyType currencyType, int totalPrice)
    {
        var (profiles, shop) = (profilesDataAccessor.ProfilesContainer, profilesDataAccessor.ShopParameters());
        if (currencyType == CurrencyType.Keys)
        {
            Fill(profiles.GetProfile<KeysPackageProfile>(shop.QPKeysPackageId), "top_hud_key_icon", totalPrice);
        }
        else if (currencyType == CurrencyType.Gems)
        {
            Fill(profiles.GetProfile<GemsPackageProfile>(shop.QPGemsPackageId), "top_hud_gems_icon", totalPrice);
        }
    }

    private void Fill(BasicPackageProfile? package, string iconAddress, int totalPrice)
    {
        totalAmountIcon.SetSpriteByAddress(iconAddress);
        totalAmountLabel.Text = $"{totalPrice}";
        // Without a matching profile the price and its icon still appear, and the cell is left as
        // it was.
        if (package is not null)
        {
            cell.Init(package, AnalyticsConstants.PendingPurchasePlacement.QuickPurchase);
        }

        Subscribe<PurchaseCompleted>(OnPurchaseCompleted);
    }

    private void OnPurchaseCompleted(PurchaseCompleted purchase)
    {
        CallEvent(new ViewAnsweredEvent(this, ViewName, "Purchase"));
        Exit();
    }
}
