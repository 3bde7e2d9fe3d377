/*
 * Draws one shop cell and reports clicks on it. The package overload of Init remembers what is for
 * sale, turns it into texts and calls the text overload, which does the drawing. A click then
 * raises a PurchaseInitiatedEvent with the remembered package and placement.
 */
using Vestrel.Services;

namespace Vestrel.Folivar.InApp;

/// <summary>What every cell of the shop shows.</summary>
public sealed record InAppCellParts(
    Label OldAmountLabel, Label AmountLabel, LocalizedText PriceLabel, LocalizedImage Icon, SceneObject Badge);

/// <summary>A package with its price.</summary>
public class InAppCellView(IStore store, InAppCellParts parts) : VyrnBehaviour
{
    public const float AmountPositionOffsetFactor = 0.85f;

    /// <summary>
    /// Stays null when only the text overload of Init is used, and then the click handler below
    /// raises nothing.
    /// </summary>
    private BasicPackageProfile? _package;
    private string _placement = "";

    public virtual void Init(BasicPackageProfile package, string placement)
    {
        (_package, _placement) = (package, placement);
        var oldAmountText = package.HasOldAmount ? $"{package.OldAmount}" : null;
        Init(package.ShouldShowBadge, oldAmountText, $"{package.Amount}", package.IconName, store.GetPriceText(package));
    }

    public void Init(bool showBadge, string? oldAmountText, string amountText, string iconName, string? priceText)
    {
        var oldAmount = parts.OldAmountLabel.SceneObject;
        parts.Badge.SetActive(showBadge);
        oldAmount.SetActive(!string.IsNullOrEmpty(oldAmountText));
        if (oldAmount.IsActive)
        {
            parts.OldAmountLabel.Text = oldAmountText!;
            // The move is relative to where the label stands: a height of 40 lowers it by 40 *
            // 0.85 = 34.
            oldAmount.AnchoredPosition -= new Vector2(0, oldAmount.Height * AmountPositionOffsetFactor);
        }

        parts.AmountLabel.Text = amountText;
        parts.Icon.SetSprite(iconName);
        // A package that the store does not list has no price text, and the label then keeps what
        // it shows.
        if (!string.IsNullOrEmpty(priceText))
        {
            parts.PriceLabel.SetTextValue(priceText);
        }
    }

    public virtual void OnButtonClicked()
    {
        if (_package is not null)
        {
            EventQueue.CallEvent(new PurchaseInitiatedEvent(this, _package.ProfileId, _placement));
        }
    }
}
