/*
 * Adds a discount tag to the shop cell. Both Init overloads let the base class draw the cell and
 * then set the tag, so a package and a hand-filled cell treat discounts alike.
 */
using System.Text.RegularExpressions;
using Vestrel.Services;

namespace Vestrel.Folivar.InApp;

public class InAppCellViewWithTag(IStore store, InAppCellParts parts, SceneObject discountTag, LocalizedText discountLabel)
    : InAppCellView(store, parts)
{
    public const string DiscountFormat = "{0}% DISCOUNT";

    /// <summary>
    /// Anchored at both ends, so a text with anything before or after the percentage is not taken
    /// apart.
    /// </summary>
    private const string DiscountPattern = @"^(?<value>\d+)% DISCOUNT$";

    public override void Init(BasicPackageProfile package, string placement)
    {
        base.Init(package, placement);
        SetDiscountText(package.DiscountText);
    }

    public void Init(bool showBadge, string? oldAmountText, string amountText, string iconName, string? priceText, string discountText)
    {
        Init(showBadge, oldAmountText, amountText, iconName, priceText);
        SetDiscountText(discountText);
    }

    // One translation serves every percentage.
    private void SetDiscountText(string text)
    {
        // An empty text hides the tag. "20% DISCOUNT" becomes DiscountFormat with "20" as its
        // parameter, while a text such as "BEST VALUE" is passed on whole.
        discountTag.SetActive(text.Length > 0);
        if (Regex.Match(text, DiscountPattern) is { Success: true } percentage)
        {
            discountLabel.SetText(DiscountFormat, [percentage.Groups["value"].Value]);
        }
        else
        {
            discountLabel.SetText(text);
        }
    }
}
