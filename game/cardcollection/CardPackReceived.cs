/*
 * Reports granted packs, copying the id, kind and amount out of the resource item at creation, so
 * that listeners need not handle the item.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>Raised by whoever granted the packs.</summary>
public sealed class CardPackReceived(object? sender, ResourceItem pack, string placement) : EventData(sender)
{
    public int PackId { get; } = pack.Id;

    public bool IsSeasonal { get; } = pack.IsSeasonal();

    public int Amount { get; } = pack.Amount;

    public string Placement { get; } = placement;
}
