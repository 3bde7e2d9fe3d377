namespace Vestrel.Core;

/// <summary>A reward that is adjusted after it was built, and remembers what it was before the last change.</summary>
public sealed class MutableResourceItem : ResourceItem
{
    private int? _originalAmount;
    private int? _originalId;

    public MutableResourceItem()
    {
    }

    public MutableResourceItem(string type, string? value, int amount)
        : base(type, value, amount)
    {
    }

    public int OriginalAmount => _originalAmount ?? Amount;

    public int OriginalId => _originalId ?? Id;

    public void SetAmount(int amount)
    {
        _originalAmount = Amount;
        Amount = amount;
    }

    public void SetItemId(int id)
    {
        _originalId = Id;
        Id = id;
    }
}
