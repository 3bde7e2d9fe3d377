namespace Vestrel.UI;

/// <summary>The player was shown something; the item id is 0 when that is not about an item.</summary>
public class ViewShownEvent(object? sender, string type, int itemId = 0, string placement = "") : EventData(sender)
{
    public string Type { get; } = type;

    public int ItemId { get; } = itemId;

    public string Placement { get; } = placement;
}

public sealed class ViewClosedEvent(object? sender, string type, int itemId = 0, string placement = "") : EventData(sender)
{
    public string Type { get; } = type;

    public int ItemId { get; } = itemId;

    public string Placement { get; } = placement;
}
