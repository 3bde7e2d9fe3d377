/*
 * Carries news of a closet to its listeners, one immutable message for each kind of change. Each
 * takes its values and the sender in the constructor and hands the sender on to EventData. Those
 * without further values only say that something happened, so a listener must look elsewhere for
 * details.
 */
namespace Vestrel.Folivar.Closet;

public sealed class ClosetStarted(object? sender, ClosetState closetState) : EventData(sender)
{
    /// <summary>
    /// The live object, not a snapshot: Init and Reset replace the contents of a ClosetState, so a
    /// listener that keeps it may later read another look.
    /// </summary>
    public ClosetState ClosetState { get; } = closetState;
}

public sealed class ClosetFinished(object? sender, ClosetState closetState) : EventData(sender)
{
    public ClosetState ClosetState { get; } = closetState;
}

public sealed class ClosetCategoryChanged(object? sender, LookCategory category) : EventData(sender)
{
    public LookCategory Category { get; } = category;
}

public sealed class ClosetSubcategoryChanged(object? sender, LookSubcategory subcategory) : EventData(sender)
{
    public LookSubcategory Subcategory { get; } = subcategory;
}

public sealed class ClosetSkeletonChanged(object? sender, SkeletonType skeleton) : EventData(sender)
{
    public SkeletonType Skeleton { get; } = skeleton;
}

public sealed class ClosetItemAppliedEvent(object? sender, ClosetItemProfile itemProfile) : EventData(sender)
{
    public ClosetItemProfile ItemProfile { get; } = itemProfile;
}

public sealed class ClosetColorAppliedEvent(object? sender, ClosetColor color) : EventData(sender)
{
    public ClosetColor Color { get; } = color;
}

public sealed class ClosetBackgroundChanged(object? sender, int profileId) : EventData(sender)
{
    public int ProfileId { get; } = profileId;
}

public sealed class ClosetLookRandomized(object? sender) : EventData(sender);

/// <summary>The player has tapped an item that was marked as new.</summary>
public sealed class NewlyAddedClosetItemSeen(object? sender, SkeletonType skeleton, string subcategory, int profileId) : EventData(sender)
{
    /// <summary>
    /// Skeleton, subcategory and id follow the layout of ClosetState.ItemOptions, so together they
    /// lead to one offered item.
    /// </summary>
    public SkeletonType Skeleton { get; } = skeleton;

    public string Subcategory { get; } = subcategory;

    public int ProfileId { get; } = profileId;
}

public sealed class PremadeClosetStartedEvent(object? sender) : EventData(sender);

public sealed class PremadeLookPurchasedEvent(object? sender) : EventData(sender);
