namespace Vestrel.Folivar.Story;

/// <summary>
/// Turns taps on the comic into events. The release that ends a hold is no tap. With keys, the page is where they begin: Enter,
/// Space and Right read on as a tap does, and the other arrows lead to the buttons around it.
/// </summary>
public sealed class TapConversationController(SkipProgressController skipProgressController, VyrnButton page)
    : EventScheduler, IPressHandler, IClickHandler, IKeyHandler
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

    public bool OnKey(KeyStroke stroke)
    {
        if (stroke.Key is not (Key.Enter or Key.Space or Key.Right) || stroke.Modifiers != KeyModifiers.None || !page.IsInteractable)
        {
            return false;
        }

        page.OnSubmit();
        CallEvent(new UserTappedEvent(this, showTap: false));
        return true;
    }

    protected override void OnStart() => Subscribe<SkipProgressStartedEvent>(_ => _hasSkipProgressStarted = true);
}
