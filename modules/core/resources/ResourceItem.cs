namespace Vestrel.Core;

/// <summary>A reward or a cost. The type selects its handler, and the handler decides what the value and the id mean.</summary>
public class ResourceItem : IMultiSerializable
{
    public const string DefaultValue = "";
    public const int DefaultAmount = 1;
    public const int DefaultId = 0;

    public ResourceItem()
    {
    }

    public ResourceItem(string type, string? value, int amount, int id = DefaultId)
    {
        Type = type;
        Value = value ?? DefaultValue;
        Amount = amount;
        Id = id;
    }

    /// <summary>Another amount of the same type and value. The id is not copied.</summary>
    public ResourceItem(ResourceItem item, int amount)
        : this(item.Type, item.Value, amount)
    {
    }

    public string Type { get; private set; } = "";

    public string Value { get; private set; } = DefaultValue;

    public int Amount { get; protected set; }

    public int Id { get; protected set; }

    /// <summary>Compares everything but the ids.</summary>
    public static bool CompareResourceItem(ResourceItem item1, ResourceItem item2) =>
        item1.Type == item2.Type && item1.Amount == item2.Amount && item1.Value == item2.Value;

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        Type = coder.Read("type", Type, ref complete);
        Value = coder.Read("value", DefaultValue);
        Amount = coder.Read("amount", DefaultAmount);
        Id = coder.Read("id", DefaultId);
        return complete;
    }

    public void Encode(IEncoder coder)
    {
        if (Type.Length > 0)
        {
            coder.Add("type", Type);
        }

        if (Value != DefaultValue)
        {
            coder.Add("value", Value);
        }

        if (Amount != DefaultAmount)
        {
            coder.Add("amount", Amount);
        }

        if (Id != DefaultId)
        {
            coder.Add("id", Id);
        }
    }
}
