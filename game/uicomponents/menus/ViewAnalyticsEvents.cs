namespace Vestrel.Folivar.UIComponents;

/// <summary>A screen was shown, with further parameters for analytics.</summary>
public sealed class GameViewShownEvent(
    object? sender, string type, int itemId = 0, string placement = "", MessagePackAllowedTypeDictionary? additionalEventData = null)
    : ViewShownEvent(sender, type, itemId, placement)
{
    public MessagePackAllowedTypeDictionary AdditionalEventData { get; } = additionalEventData ?? new();
}

/// <summary>The player has answered the question that a screen asked.</summary>
public sealed class ViewAnsweredEvent(object? sender, string type, string answer) : EventData(sender)
{
    public string Type { get; } = type;

    public string Answer { get; } = answer;
}
