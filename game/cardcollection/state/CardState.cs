/*
 * Tracks one collected card: its id, its copies, and whether the player still has to look at it.
 */
namespace Vestrel.Folivar.CardCollection;

public sealed class CardState(int id) : IMultiSerializable
{
    public CardState()
        : this(id: 0)
    {
    }

    public int Id { get; private set; } = id;

    /// <summary>Collected, and not yet looked at.</summary>
    public bool IsNew { get; private set; } = true;

    public int Count { get; private set; }

    public void RemoveNewFlag() => IsNew = false;

    public void IncreaseCount() => Count++;

    public void Encode(IEncoder coder)
    {
        coder.Add("id", Id);
        coder.Add("isNew", IsNew);
        coder.Add("count", Count);
    }

    public bool Decode(IDecoder coder)
    {
        Id = coder.Read("id", 0);
        // The fallback is false although a card made in play starts as new, so a save without this
        // key gives a seen card.
        IsNew = coder.Read("isNew", false);
        Count = coder.Read("count", 0);
        return true;
    }
}
