/*
 * Reads and builds the resource items that stand for card packs: the value names the pack's group,
 * and the id names its profile.
 */
namespace Vestrel.Folivar.CardCollection;

public static class CardPackResourceItemExtensions
{
    public const string Seasonal = "seasonal";
    public const string Permanent = "permanent";

    public static bool IsSeasonal(this ResourceItem pack) => pack.Value.Equals(Seasonal, StringComparison.OrdinalIgnoreCase);

    public static int GetCardPackProfileId(this ResourceItem pack) => pack.Id;

    public static ResourceItem CreateWithNewAmount(this ResourceItem pack, int amount) => new(pack.Type, pack.Value, amount, pack.Id);
}
