/*
 * Describes the packages that can be shown in a cell, with their badge, discount text and icon.
 * Decoding lets the base read the common fields first and then adds the display fields. Payout
 * narrows the decoded list to what is available at the moment of the call, so the currency and
 * amount taken from it can change as the player unlocks things.
 */
namespace Vestrel.Folivar.InApp;

/// <summary>A package that is shown in a cell. It shows and pays only what the player has unlocked.</summary>
public abstract class BasicPackageProfile : InAppPackageProfile
{
    /// <summary>The amount before a bonus.</summary>
    public int OldAmount { get; private set; }

    public string BadgeImage { get; private set; } = "";

    public string DiscountText { get; private set; } = "";

    public string IconName { get; private set; } = "";

    public bool HasOldAmount => OldAmount > 0;

    public bool ShouldShowBadge => BadgeImage.Length > 0;

    public bool ShouldShowDiscountText => DiscountText.Length > 0;

    public override IReadOnlyList<ResourceItem> Payout => FullPayout.GetAvailableResources();

    /// <summary>
    /// Judged by the first available item alone: null if there is none or if it is no currency,
    /// even when a later item is one.
    /// </summary>
    public CurrencyType? CurrencyType => Payout is [var first, ..] && first.TryGetCurrency(out var currency) ? currency : null;

    public int Amount => Payout is [var first, ..] ? first.Amount : 0;

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        OldAmount = coder.Read("oldAmount", 0);
        BadgeImage = coder.Read("badgeImage", "");
        DiscountText = coder.Read("discountText", "");
        IconName = coder.Read("iconName", "");
        // The fallback uses the full payout, so the icon does not depend on what is unlocked. A
        // first value of "Gems" with profile id 1203 gives "iap_gems_03"; an empty payout leaves
        // the name empty.
        if (IconName.Length == 0 && FullPayout is [var first, ..])
        {
            IconName = $"iap_{first.Value.ToLowerInvariant()}_{ProfileId % 100:D2}";
        }

        // The display fields are optional: only the base's result decides whether the profile is
        // complete.
        return complete;
    }
}

[Profile]
public sealed class GemsPackageProfile : BasicPackageProfile;

[Profile]
public sealed class KeysPackageProfile : BasicPackageProfile;

[Profile]
public class OfferPackageProfile : BasicPackageProfile;

/// <summary>Sells the last card that a set is missing.</summary>
[Profile]
public sealed class CardCollectionPackageProfile : OfferPackageProfile
{
    public bool IsSeasonal => Payout.Any(item => item.Value == "seasonal");
}
