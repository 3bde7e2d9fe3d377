/*
 * Carries the card collection's news between parts that do not call each other. Some events bring
 * the ids of what changed, while others are bare signals whose type is the whole message. The open
 * album tabs, for example, redraw on a collected card or a closed pack view.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>A card has entered its set for the first time.</summary>
public sealed class CardCollectedEvent(object? sender, int cardId, int cardSetId) : EventData(sender)
{
    public int CardId { get; } = cardId;

    public int CardSetId { get; } = cardSetId;
}

/// <summary>A pack has been spent and its cards are pending. The ids are in the order drawn, duplicates included.</summary>
public sealed class CardPackOpened(object? sender, int packId, bool isSeasonal, IReadOnlyList<int> openedCardIds) : EventData(sender)
{
    public int PackId { get; } = packId;

    public bool IsSeasonal { get; } = isSeasonal;

    public IReadOnlyList<int> OpenedCardIds { get; } = openedCardIds;
}

/// <summary>
/// Raised whenever the large view of a collected card is shown, not only the first time.
/// </summary>
public sealed class CardViewed(object? sender, int cardId) : EventData(sender)
{
    public int CardId { get; } = cardId;
}

public sealed class CardSetCompleted(object? sender, int setId, bool isSeasonal) : EventData(sender)
{
    public int SetId { get; } = setId;

    public bool IsSeasonal { get; } = isSeasonal;
}

public sealed class CardSetRewardClaimed(object? sender, int setId, bool isSeasonal, IReadOnlyList<ResourceItem> rewards)
    : EventData(sender)
{
    public int SetId { get; } = setId;

    public bool IsSeasonal { get; } = isSeasonal;

    public IReadOnlyList<ResourceItem> Rewards { get; } = rewards;
}

/// <summary>
/// Raised when the album view starts, whereas the seasonal event below is raised at every showing
/// of the seasonal tab.
/// </summary>
public sealed class MemoryAlbumOpenedEvent(object? sender) : EventData(sender);

public sealed class SeasonalMemoryAlbumOpenedEvent(object? sender) : EventData(sender);

public sealed class ShowCardCollectionPermanentTutorialEvent(object? sender) : EventData(sender);

public sealed class ShowCardCollectionSeasonalTutorialEvent(object? sender) : EventData(sender);

/// <summary>
/// Sent by a tab once its fade-in has ended; the album then decides whether the button may appear.
/// </summary>
public sealed class StarShopButtonShowRequested(object? sender) : EventData(sender);

public sealed class StarsExchanged(object? sender) : EventData(sender);

/// <summary>
/// Makes the tabs redraw their counters, sets and pack button.
/// </summary>
public sealed class OpenPackViewClosed(object? sender) : EventData(sender);
