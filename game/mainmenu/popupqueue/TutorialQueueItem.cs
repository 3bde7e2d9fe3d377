using Vestrel.Tutorials;

namespace Vestrel.Folivar.MainMenu;

/// <summary>A tutorial that takes its turn among the popups. It is set off by its own activation event.</summary>
/// <param name="tutorialProfile">Nothing, when game data lacks the tutorial.</param>
public sealed class TutorialQueueItem<T>(TutorialState tutorialState, ITutorialProfile? tutorialProfile, IViewQueueItemHandler<T> handler)
    : IViewQueueItem
    where T : MenuView
{
    // Nothing tells of a tutorial that its requirements hold back, so the queue waits only this long for it to open.
    private const float SecondsToOpen = 1;

    private IWaitable? _patience;
    private IEventSubscription? _opening;
    private T? _view;
    private bool _isSkipped;

    public int Id => HashCode.Combine(nameof(TutorialView), tutorialProfile?.ProfileId);

    public bool IsFinished =>
        _view is null ? _isSkipped || _patience is { IsDone: true } : _view.IsGone || _view.State == ViewState.Finished;

    public void QueueShowView(UIController uiController)
    {
        if (!IsDue() || CreateActivationEvent() is not { } activation)
        {
            _isSkipped = true;
            return;
        }

        _patience = Wait.Seconds(SecondsToOpen);
        _opening = EventQueue.Subscribe<TutorialViewOpenedEvent>(OnTutorialOpened);
        EventQueue.CallEvent(activation);
    }

    private bool IsDue() => tutorialProfile is { } profile
        && (profile.IsRepeatable || !tutorialState.IsTutorialCompleted(profile.ProfileId))
        && handler.CanShowView();

    private EventData? CreateActivationEvent()
    {
        var name = tutorialProfile?.ActivationEvents.FirstOrDefault()?.Name;
        var eventType = EventDataTypeCache.EventDataTypes.FirstOrDefault(type => type.Name == name && !type.IsAbstract);
        return eventType?.GetConstructor([typeof(object)])?.Invoke([this]) as EventData;
    }

    private void OnTutorialOpened(TutorialViewOpenedEvent opened)
    {
        if (opened.TutorialProfile.ProfileId == tutorialProfile?.ProfileId && opened.Sender is T view)
        {
            EventQueue.Unsubscribe(_opening);
            _view = view;
            handler.OnViewCreated(view);
        }
    }
}
