namespace Vestrel.Folivar.UIComponents;

/// <summary>A screen was shown, with further parameters for analytics.</summary>
public sealed class GameViewShownEvent(
    object? sender, string type, int itemId = 0, string placement = "", MessagePackAllowedTypeDictionary? additionalEventData = null)
    : ViewShownEvent(sender, type, itemId, placement)
{
    public MessagePackAllowedTypeDictionary AdditionalEventData { get; } = additionalEventData ?? new();
}

public static class MenuReporting
{
    /// <summary>Raises <see cref="GameViewShownEvent"/> when the menu is fully open, which it may be already.</summary>
    public static void ReportOnceOpen(this MenuView menu, string viewName, MessagePackAllowedTypeDictionary details) =>
        menu.ScheduleWhen(() => menu.CallEvent(new GameViewShownEvent(menu, viewName, additionalEventData: details)), () => menu.IsOpened);
}

/// <summary>The player has answered the question that a screen asked.</summary>
public sealed class ViewAnsweredEvent(object? sender, string type, string answer) : EventData(sender)
{
    public string Type { get; } = type;

    public string Answer { get; } = answer;
}
