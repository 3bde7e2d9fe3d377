namespace Vestrel.Folivar.CardCollection;

/// <summary>A card has entered its set for the first time.</summary>
public sealed class CardCollectedEvent(object? sender, int cardId, int cardSetId) : EventData(sender)
{
    public int CardId { get; } = cardId;

    public int CardSetId { get; } = cardSetId;
}
