/*
 * Builds the addresses by string interpolation and does not check that a picture exists there. The
 * pack pictures share one stem: Pack gives it, and the small image and the opening pieces append
 * their suffix, so a change to Pack renames them all together.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>The addresses of the album's pictures.</summary>
public static class CardCollectionAssetFactory
{
    public static string Card(int cardId) => $"album_card_small_{cardId}";

    /// <summary>Stands in the place of a card that is still missing.</summary>
    public static string MissingCardBack(int rarity) => $"memory_album_{rarity}star_card_back";

    public static string PackCardBack(int rarity, bool isSeasonal) => $"memory_album_{rarity}star_{Group(isSeasonal)}_back";

    public static string Pack(bool isSeasonal) => $"memory_album_{Group(isSeasonal)}_pack";

    /// <summary>
    /// For a seasonal pack the stem is "memory_album_seasonal_pack", so this gives
    /// "memory_album_seasonal_pack_image_small".
    /// </summary>
    public static string SmallPack(bool isSeasonal) => Pack(isSeasonal) + "_image_small";

    public static string OpenPackBottom(bool isSeasonal) => Pack(isSeasonal) + "_open";

    public static string OpenPackTop(bool isSeasonal) => Pack(isSeasonal) + "_open_top";

    public static string OpenPackShards(bool isSeasonal) => Pack(isSeasonal) + "_open_shards";

    public static string OpenPackBackground(bool isSeasonal) => Pack(isSeasonal) + "_open_bg";

    public static string EventTitle(int setId) => $"seasonal_card_title_{setId}";

    public static string EventBanner(int setId) => $"seasonal_card_sliced_banner_{setId}";

    public static string ComingSoonBanner(int setId) => $"seasonal_card_banner_{setId}";

    public static string EventPopupBanner(int setId) => $"seasonal_popup_banner_{setId}";

    /// <summary>
    /// This word goes into the addresses of packs and of their card backs: PackCardBack(3, false)
    /// gives "memory_album_3star_standard_back".
    /// </summary>
    private static string Group(bool isSeasonal) => isSeasonal ? "seasonal" : "standard";
}
