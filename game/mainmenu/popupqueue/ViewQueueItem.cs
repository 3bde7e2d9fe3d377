namespace Vestrel.Folivar.MainMenu;

/// <summary>The menu at an address, shown if its handler says that it is due.</summary>
public sealed class ViewQueueItem<T>(string address, IViewQueueItemHandler<T> handler) : IViewQueueItem
    where T : MenuView
{
    private T? _view;
    private bool _isSkipped;

    public int Id => address.GetHashCode(StringComparison.Ordinal);

    // A menu that leaves before it is fully open never reports that it has closed, but it always finishes.
    public bool IsFinished => _isSkipped || _view is { State: ViewState.Finished } or { IsGone: true };

    public void QueueShowView(UIController uiController)
    {
        (_view, _isSkipped) = (null, !handler.CanShowView());
        if (_isSkipped)
        {
            return;
        }

        var creation = uiController.ShowMenu<T>(address, MenuDisplayOptions.CreateQueued(allowDuplicates: true));
        creation.OnLoadFailed += () => _isSkipped = true;
        creation.OnCreated += view =>
        {
            _view = view;
            handler.OnViewCreated(view);
        };
    }
}
