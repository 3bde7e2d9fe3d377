namespace Vestrel.Folivar.Closet;

public static class ThumbnailAddressFactory
{
    /// <summary>The skeleton is no part of the address, since the id carries it already.</summary>
    public static string GetThumbAddress(SkeletonType skeleton, string subcategory, int id) =>
        string.Format(CultureInfo.InvariantCulture, "thumb_{0}_{1:D4}", subcategory.ToLowerInvariant(), id);

    public static string GetThumbAddress(ClosetItemCellData cell) => GetThumbAddress(cell.Skeleton, cell.Subcategory, cell.Id);

    public static string GetThumbAddress(ResourceItem item) => GetThumbAddress(SkeletonType.Female, item.Value, item.Id);
}
