/*
 * Reads the texts, picture addresses and colours that an offer's views use. Texts and pictures
 * come first, then colours, each with a fallback for a missing key. Several pictures need no key
 * of their own, since their address can be built from the theme's suffix. Themed does the same for
 * patterns that the views supply, so one suffix can dress the whole offer.
 */
namespace Vestrel.Folivar.Offers;

/// <summary>The look of an offer. Most of its pictures are named after its theme's suffix.</summary>
[Profile]
public sealed class OfferUIProfile : Profile
{
    public string TagText { get; private set; } = "";

    public string TagImage { get; private set; } = "";

    public string TitleShadow { get; private set; } = "";

    public string TimerIcon { get; private set; } = "";

    public string TimerBackground { get; private set; } = "";

    public string BonusText { get; private set; } = "";

    /// <summary>
    /// Ends the addresses built in DecodeTextsAndPictures and fills "[suffix]" in Themed. When it
    /// is empty, pictures without a key of their own get an empty address, while Themed still
    /// returns the pattern with the mark taken out.
    /// </summary>
    public string Suffix { get; private set; } = "";

    public string IAPCellBackground { get; private set; } = "";

    public string IAPPatternImage { get; private set; } = "";

    public string IAPCellIcon { get; private set; } = "";

    public string RewardCellBackground { get; private set; } = "";

    public string TitleBackground { get; private set; } = "";

    public string HudButtonImage { get; private set; } = "";

    public Color TagFontColor { get; private set; }

    public Color TitleFontColor { get; private set; }

    public Color PopupTitleFontColor { get; private set; }

    public Color IAPTimerBackgroundColor { get; private set; }

    public Color PopupTimerBackgroundColor { get; private set; }

    public Color IAPTimerFontColor { get; private set; }

    public Color PopupTimerFontColor { get; private set; }

    public Color HudButtonFontColor { get; private set; }

    public Color RewardAmountFontColor { get; private set; }

    public Color DiscountFontColor { get; private set; }

    public Color BonusTextFontColor { get; private set; }

    public Color QpIconColor { get; private set; }

    public Color QpBannerColor { get; private set; }

    public Color QpHeaderTextColor { get; private set; }

    /// <summary>The address that a pattern with "[suffix]", and perhaps "[index]", stands for.</summary>
    public string Themed(string pattern, int index = 0) =>
        pattern.Replace("[suffix]", Suffix, StringComparison.Ordinal).Replace("[index]", $"{index}", StringComparison.Ordinal);

    public override bool Decode(IDecoder coder)
    {
        DecodeTextsAndPictures(coder);
        DecodeColors(coder);
        // Only the base result counts. Missing texts, pictures or colours fall back and do not
        // make the profile incomplete.
        return base.Decode(coder);
    }

    private void DecodeTextsAndPictures(IDecoder coder)
    {
        TagText = coder.Read("tagText", "");
        TagImage = coder.Read("tagImage", "");
        TitleShadow = coder.Read("titleShadow", "");
        TimerIcon = coder.Read("timerIcon", "");
        TimerBackground = coder.Read("timerBackground", "");
        BonusText = coder.Read("bonusText", "");
        // Must be read before the pictures below, because Picture builds their default addresses
        // from it.
        Suffix = coder.Read("suffix", "");
        IAPCellBackground = Picture("iapCellBackground", "inap_cell_");
        IAPPatternImage = Picture("iapPatternImage", "so_pattern_");
        IAPCellIcon = Picture("iapCellIcon", "iap_offer_");
        RewardCellBackground = Picture("rewardCellBackground", "iap_offer_rewards_");
        TitleBackground = Picture("titleBackground", "iap_header_texture_");
        HudButtonImage = Picture("hudButtonImage", "iap_offer_badge_");

        // A key in the data wins over the built address. With the suffix "winter" and no
        // "iapCellBackground" key, the cell background becomes "inap_cell_winter". Without a
        // suffix the default is empty, so that no address consists of a bare prefix.
        string Picture(string key, string prefix) => coder.Read(key, Suffix.Length > 0 ? prefix + Suffix : "");
    }

    private void DecodeColors(IDecoder coder)
    {
        // The fallbacks are chosen by pairs: the timer in the popup has dark text on a light
        // ground, and the other timer has light text on a dark one. Change both colours of a pair
        // together, or text and ground may no longer stand apart.
        var (dark, light) = (ColorUtilities.DefaultDarkColor, ColorUtilities.DefaultLightColor);
        TagFontColor = Hex("tagFontColorHex", dark);
        TitleFontColor = Hex("titleFontColorHex", dark);
        PopupTitleFontColor = Hex("popupTitleFontColorHex", dark);
        IAPTimerBackgroundColor = Hex("iapTimerBackgroundColorHex", dark);
        PopupTimerBackgroundColor = Hex("popupTimerBackgroundColorHex", light);
        IAPTimerFontColor = Hex("iapTimerFontColorHex", light);
        PopupTimerFontColor = Hex("popupTimerFontColorHex", dark);
        HudButtonFontColor = Hex("hudButtonFontColorHex", dark);
        RewardAmountFontColor = Hex("rewardAmountFontColorHex", dark);
        DiscountFontColor = Hex("discountFontColorHex", dark);
        BonusTextFontColor = Hex("bonusTextFontColorHex", dark);
        QpIconColor = Hex("qpIconColorHex", dark);
        QpBannerColor = Hex("qpBannerColorHex", dark);
        QpHeaderTextColor = Hex("qpHeaderTextColorHex", dark);

        // A missing key is read as an empty text and goes to the same conversion as a given one,
        // together with the fallback.
        Color Hex(string key, Color fallback) => ColorUtilities.GetColorFromHex(coder.Read(key, ""), fallback);
    }
}
