namespace Vestrel.Folivar.MainMenu;

/// <summary>A popup that waits for its turn. One that is not due, or cannot be shown, must finish: the others wait for it.</summary>
public interface IViewQueueItem
{
    /// <summary>Two items with the same id are the same popup. Ids hold for one run only.</summary>
    int Id { get; }

    bool IsFinished { get; }

    void QueueShowView(UIController uiController);
}

/// <summary>The feature that owns a queued popup.</summary>
public interface IViewQueueItemHandler<in T>
{
    bool CanShowView();

    void OnViewCreated(T view);
}
