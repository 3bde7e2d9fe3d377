namespace Vestrel.UI;

/// <summary>Something shown on a layer. It is invisible until it is opened, and is never used again once it has left its layer.</summary>
public abstract class UIView : EventScheduler
{
    public ViewState State { get; private set; } = ViewState.Undefined;

    /// <summary>None for a view that was made directly, outside any layer.</summary>
    public UIController? UIController { get; private set; }

    /// <summary>Whether the view counts as open as soon as it is on a layer, without running its open actions.</summary>
    public virtual bool OpenWithInitialization => true;

    /// <summary>The view's own canvas; one is added when the template has none.</summary>
    public Canvas Canvas => field ??= SceneObject.GetOrAdd<Canvas>();

    protected GameLogger Logger { get; } = GameLogger.CreateLogger<UIView>(UIConstants.LoggerColor);

    public virtual void Initialize(UIController? uiController, params object?[]? initArgs)
    {
        UIController = uiController;
        State = OpenWithInitialization ? ViewState.Open : ViewState.Initialized;
        Canvas.Enabled = OpenWithInitialization;
    }

    /// <summary>The view shows from the next frame on. One that is opening or open ignores the call, callback included.</summary>
    public void Open(Action<UIView>? openCallback = null)
    {
        if (State is ViewState.Opening or ViewState.Open)
        {
            return;
        }

        State = ViewState.Opening;
        SceneObject.SetActive(true);
        OpenActions(() =>
        {
            State = ViewState.Open;
            openCallback?.Invoke(this);
        });
        AfterThisFrame(() => Canvas.Enabled = State is ViewState.Opening or ViewState.Open or ViewState.Closing);
    }

    /// <summary>The callback runs a frame after the close actions. A view that is closing or closed ignores the call.</summary>
    public void Close(Action<UIView>? closeCallback = null)
    {
        if (State is ViewState.Closing or ViewState.Closed)
        {
            return;
        }

        State = ViewState.Closing;
        CloseActions(() =>
        {
            State = ViewState.Closed;
            Canvas.Enabled = false;
            AfterThisFrame(() =>
            {
                // It may have been opened again in between.
                SceneObject.SetActive(State is ViewState.Opening or ViewState.Open);
                closeCallback?.Invoke(this);
            });
        });
    }

    public virtual void Finish()
    {
        if (State == ViewState.Finished)
        {
            return;
        }

        UnsubscribeFromAllGameEvents();
        Canvas.Enabled = false;
        State = ViewState.Finished;
    }

    public void SubscribeToGameEvent(IEventSubscription subscription) => Subscribe(subscription);

    public void UnsubscribeFromAllGameEvents() => UnsubscribeAndClear();

    protected virtual void OpenActions(Action? onOpened) => onOpened?.Invoke();

    protected virtual void CloseActions(Action? onClosed) => onClosed?.Invoke();

    protected override void OnWake()
    {
        base.OnWake();
        Logger.SetTag(SceneObject.Name);

        // A view that was inactive when its layer initialised it wakes already open.
        Canvas.Enabled = State == ViewState.Open;
    }

    // An inactive view runs no routines, and its layer would wait for it for ever.
    private void AfterThisFrame(Action step)
    {
        if (SceneObject.IsActiveInHierarchy)
        {
            ScheduleNextFrame(step);
        }
        else
        {
            step();
        }
    }
}
