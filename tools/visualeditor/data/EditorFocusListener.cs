namespace Vestrel.Folivar.VisualEditor;

/// <summary>Reloads the project when the author comes back from other work, and covers the editor while anything loads.</summary>
internal sealed class EditorFocusListener(PopupController popupController) : EventScheduler
{
    public const string LoadingProgressPopup = "LoadingProgressPopup";

    private SceneObject? _loadingPopup;
    private bool _isLoading;
    private double _lastFocusTime;

    /// <summary>The seconds without focus after which files may have changed.</summary>
    public double ReloadTimeout { get; init; } = 10;

    protected override void OnStart()
    {
        _lastFocusTime = GameTime.Current;
        SubscribeToFocusChanged(OnFocusChanged);
        Subscribe<EditorDataLoadingStartedEvent>(_ => _loadingPopup ??= popupController.ShowPopup(LoadingProgressPopup));
        Subscribe<EditorDataLoadedEvent>(_ => EndLoading());
        Subscribe<EditorDataLoadFailedEvent>(_ => EndLoading());
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            _lastFocusTime = GameTime.Current;
        }
        else if (!_isLoading && GameTime.Current - _lastFocusTime > ReloadTimeout)
        {
            CallEvent(new EditorDataLoadRequestedEvent(this));
            _isLoading = true;
        }
    }

    private void EndLoading()
    {
        _loadingPopup?.Destroy();
        (_loadingPopup, _isLoading) = (null, false);
    }
}
