namespace Vestrel.Folivar.MainMenu;

/// <summary>Shows a list of popups once, each after the one before has closed.</summary>
public abstract class ViewSynchronizer(VyrnBehaviourContainer container, UIController uiController) : RegistrableVyrnBehaviour(container)
{
    protected UIController UIController { get; } = uiController;

    protected bool FinishedViewShowing { get; private set; }

    /// <summary>Read one item at a time, from the moment at which <see cref="IsReady"/> holds.</summary>
    protected abstract IEnumerable<IViewQueueItem> QueueItems { get; }

    protected abstract bool IsReady();

    protected override void OnStart() => StartRoutine(ShowViews());

    private IEnumerator ShowViews()
    {
        yield return Wait.Until(IsReady);
        foreach (var item in QueueItems)
        {
            item.QueueShowView(UIController);
            yield return Wait.Until(() => item.IsFinished);
        }

        FinishedViewShowing = true;
    }
}
