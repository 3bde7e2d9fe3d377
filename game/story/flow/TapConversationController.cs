namespace Vestrel.Folivar.Story;

/// <summary>Turns taps on the comic into events. The release that ends a hold is no tap.</summary>
public sealed class TapConversationController(SkipProgressController skipProgressController) : EventScheduler, IPressHandler, IClickHandler
{
    private bool _hasSkipProgressStarted;

    public void OnPointerDown(PointerEvent pointer) => skipProgressController.OnPressed();

    public void OnPointerUp(PointerEvent pointer) => skipProgressController.OnReleased();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!_hasSkipProgressStarted)
        {
            CallEvent(new UserTappedEvent(this, pointer.Position));
        }

        _hasSkipProgressStarted = false;
    }

    protected override void OnStart() => Subscribe<SkipProgressStartedEvent>(_ => _hasSkipProgressStarted = true);
}
