/*
 * Holds popups in a queue and puts one at a time into a container laid over the document.
 * ShowPopup shows the element at once when nothing is current, and otherwise leaves it waiting.
 * Each shown popup carries a watcher that calls ShowNext when it is detached, so destroying a
 * popup is what brings up the next.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>Shows one modal popup at a time. A popup is closed by destroying it, also while it waits its turn.</summary>
internal interface IPopupController
{
    void ShowPopup(SceneObject element);

    /// <summary>Shows the layout of that name.</summary>
    SceneObject ShowPopup(string name);

    void HideAllPopups();
}

internal sealed class PopupController(VyrnBehaviourContainer container, SceneObject document)
    : RegistrableVyrnBehaviour(container), IPopupController
{
    public const string PopupContainerClass = "ui-popup-container";
    public const string PopupContainerBackgroundClass = "ui-popup-container-background";

    private readonly SceneObject _popupContainer = NamedLayouts.Build(PopupContainerClass);
    private readonly Queue<SceneObject> _popupQueue = [];
    private SceneObject? _currentPopup;

    public void ShowPopup(SceneObject element)
    {
        _popupQueue.Enqueue(element);
        if (_currentPopup is null)
        {
            ShowNext();
        }
    }

    public SceneObject ShowPopup(string name)
    {
        var popup = NamedLayouts.Build(name);
        ShowPopup(popup);
        return popup;
    }

    public void HideAllPopups()
    {
        // The queue is emptied first, because destroying the current popup leads to ShowNext,
        // which would bring up the next one waiting.
        _popupQueue.Clear();
        _currentPopup?.Destroy();
    }

    protected override void OnStart() => _popupContainer.SetParent(document);

    private void ShowNext()
    {
        _currentPopup = null;
        // Popups destroyed while they waited are skipped, and none is opened while the application
        // quits.
        while (_currentPopup is null && !Runtime.IsQuitting && _popupQueue.TryDequeue(out var popup))
        {
            if (!popup.IsDoomed)
            {
                _currentPopup = popup.Having(new ElementWatcher { Detached = ShowNext });
                popup.SetParent(_popupContainer);
            }
        }

        // The background goes with the current popup, and is taken off when the queue runs out.
        _popupContainer.SetClass(PopupContainerBackgroundClass, _currentPopup is not null);
    }
}
