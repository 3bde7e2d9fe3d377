/*
 * Holds the small parts from which an offer's views are built, each pairing scene objects with a
 * Show that copies values from a package or a look onto them. None keeps the offer or package it
 * was given. OfferTitle and OfferTag both set text and colour through the extension method at the
 * end.
 */
using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Offers;

/// <summary>What a package pays, a cell for each item.</summary>
public sealed record OfferRewards(SceneObject Holder, Template<RewardView> CellTemplate)
{
    public void Show(
        InAppPackageProfile package,
        Color amountColor,
        ResourceAssetType assetType = ResourceAssetType.Offer,
        string? background = null,
        Color? tint = null)
    {
        // One cell is made under the holder for each displayable resource: three resources give
        // three cells, and an empty payout gives none.
        foreach (var item in package.Payout.GetDisplayableResources())
        {
            var cell = CellTemplate.Instantiate(Holder);
            cell.SetAppearance(item, amountColor, assetType, background);
            cell.SetIconColor(tint ?? Color.White);
        }
    }
}

/// <summary>The seal that says how much more an offer holds than its price would buy otherwise.</summary>
public sealed record OfferDiscount(SceneObject Holder, Label AmountText, Label MoreText)
{
    public void Show(BasicPackageProfile package, Color? color = null)
    {
        Holder.SetActive(package.ShouldShowDiscountText);
        AmountText.Text = package.DiscountText + "%";
        // Without a colour, the amount keeps its own and the other label takes that same one, so
        // the two match either way.
        AmountText.Color = MoreText.Color = color ?? AmountText.Color;
    }
}

/// <summary>An offer's name on its ribbon.</summary>
public sealed record OfferTitle(LocalizedText Text, AddressedImage Background, AddressedImage Shadow)
{
    public void Show(Offer offer)
    {
        Text.Show(offer.Profile.Title, offer.Look.TitleFontColor);
        Background.SetSpriteIfAddressValid(offer.Look.TitleBackground);
        Shadow.SetSpriteIfAddressValid(offer.Look.TitleShadow);
    }
}

public sealed record OfferTag(AddressedImage Image, LocalizedText Text)
{
    public void Show(OfferUIProfile look)
    {
        // An empty tag text switches off the image's scene object; a text of one character or more
        // switches it on.
        Image.SceneObject.SetActive(look.TagText.Length > 0);
        Image.SetSpriteIfAddressValid(look.TagImage);
        Text.Show(look.TagText, look.TagFontColor);
    }
}

internal static class OfferTextExtensions
{
    public static void Show(this LocalizedText label, string text, Color color)
    {
        label.SetText(text);
        label.Color = color;
    }
}
