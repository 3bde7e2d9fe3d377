/*
 * Init dresses the five pictures of the wrapper for one group, seasonal or standard. OpenPackView
 * calls it from Show just before drawing the pack from the same group, so wrapper and cards match.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>The wrapper of a pack, whole and in pieces.</summary>
public sealed class OpenPackPackageView(
    AddressedImage fullPack,
    AddressedImage background,
    AddressedImage bottomRipped,
    AddressedImage topRipped,
    AddressedImage shards) : VyrnBehaviour
{
    public void Init(bool isSeasonal)
    {
        fullPack.SetSpriteByAddress(CardCollectionAssetFactory.Pack(isSeasonal));
        background.SetSpriteByAddress(CardCollectionAssetFactory.OpenPackBackground(isSeasonal));
        bottomRipped.SetSpriteByAddress(CardCollectionAssetFactory.OpenPackBottom(isSeasonal));
        topRipped.SetSpriteByAddress(CardCollectionAssetFactory.OpenPackTop(isSeasonal));
        shards.SetSpriteByAddress(CardCollectionAssetFactory.OpenPackShards(isSeasonal));
    }
}
