/*
 * Switches one canvas on and off by events: a start shows it, a finish hides it, and a request
 * sets it either way. The latest event wins.
 */
namespace Vestrel.Story.Extensions;

/// <summary>Shows a canvas for as long as a conversation runs.</summary>
public sealed class ConversationOverlayController(Canvas overlayView) : EventScheduler
{
    protected override void OnWake()
    {
        var overlay = overlayView.SceneObject;
        overlay.SetActive(false);
        Subscribe<ConversationStartedEvent>(_ => overlay.SetActive(true));
        Subscribe<ConversationFinishedEvent>(_ => overlay.SetActive(false));
        Subscribe<RequestChangeConversationOverlayVisibility>(request => overlay.SetActive(request.IsVisible));
    }
}

/// <summary>
/// Lets a sender show or hide the overlay without starting or finishing a conversation.
/// </summary>
public sealed class RequestChangeConversationOverlayVisibility(object? sender, bool isVisible) : EventData(sender)
{
    public bool IsVisible { get; } = isVisible;
}
