/*
 * Tells listeners which item was dressed or had its thumbnail saved, and derives the thumbnail's
 * name from the female skeleton, subcategory and id.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>The look has been dressed for this item's thumbnail.</summary>
internal sealed class ThumbnailItemUpdatedEvent(object sender, string subcategory, int itemProfileId) : EventData(sender)
{
    public string Subcategory { get; } = subcategory;

    public int ItemProfileId { get; } = itemProfileId;

    public static string NameOf(string subcategory, int id) =>
        ThumbnailAddressFactory.GetThumbAddress(SkeletonType.Female, subcategory, id);
}
