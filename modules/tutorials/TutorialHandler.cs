/*
 * Start subscribes to the activation events of each profile that may still run, and to completion
 * requests. A matching event leads through CheckActivation to Activate, which checks the
 * requirements and asks the presenter for the view; Begin then announces the start and initializes
 * it. Complete closes the cycle by recording the id in TutorialState.
 */
namespace Vestrel.Tutorials;

/// <summary>Starts tutorials when their events come and their requirements hold, and records those that were completed.</summary>
public sealed class TutorialHandler(
    IReadOnlyDictionary<int, ITutorialProfile> tutorialProfiles,
    TutorialState tutorialState,
    ITutorialPresenter tutorialPresenter,
    IDataProvider dataProvider,
    IEventScheduler eventScheduler)
{
    /// <summary>
    /// Holds an id from the request to show until completion or a failed load, so that a tutorial
    /// is not opened twice.
    /// </summary>
    private readonly HashSet<int> _activeTutorials = [];

    public void Start()
    {
        foreach (var profile in tutorialProfiles.Values.Where(MayRun))
        {
            foreach (var activation in profile.ActivationEvents)
            {
                SubscribeTo(activation.Name, profile);
            }
        }

        eventScheduler.Subscribe<RequestCompleteTutorialEvent>(Complete);
    }

    private bool MayRun(ITutorialProfile profile) => profile.IsRepeatable || !tutorialState.IsTutorialCompleted(profile.ProfileId);

    private void SubscribeTo(string eventName, ITutorialProfile profile)
    {
        // Profiles name their events by simple type name, without a namespace, and CheckActivation
        // compares in the same way.
        if (EventDataTypeCache.EventDataTypes.FirstOrDefault(type => type.Name == eventName) is { } eventType)
        {
            eventScheduler.Subscribe(new EventSubscription(eventType, raised => CheckActivation(raised, profile)));
        }
        else
        {
            Log.Error($"Tutorial {profile.ProfileId} waits for \"{eventName}\", which is no event.");
        }
    }

    private void CheckActivation(EventData raised, ITutorialProfile profile)
    {
        if (profile.ActivationEvents.FirstOrDefault(activation => activation.Name == raised.GetType().Name)?.Matches(raised) ?? false)
        {
            Activate(profile);
        }
    }

    private void Activate(ITutorialProfile profile)
    {
        // MayRun is asked again because the tutorial may have been completed since Start
        // subscribed it. Add comes last, so an id is reserved only when all else holds. If two
        // events activate profile 7 in a row, the second Add returns false and no second view is
        // requested.
        if (MayRun(profile) && RequirementChecker.AreRequirementsMet(profile.Requirements, dataProvider)
            && _activeTutorials.Add(profile.ProfileId))
        {
            tutorialPresenter.ShowTutorial(profile, view => Begin(profile, view), () => _activeTutorials.Remove(profile.ProfileId));
        }
    }

    private void Begin(ITutorialProfile profile, TutorialView view)
    {
        // Goes before Init, which announces the opened view, so listeners hear of the start first.
        eventScheduler.CallEvent(new TutorialStartedEvent(this, profile));
        view.Init(profile);
    }

    private void Complete(RequestCompleteTutorialEvent request)
    {
        // The id is freed and recorded before the event goes out, so a tutorial activated by this
        // completion is checked against the updated state. A repeatable profile can then be shown
        // again.
        _activeTutorials.Remove(request.TutorialProfile.ProfileId);
        tutorialState.CompleteTutorial(request.TutorialProfile.ProfileId);
        eventScheduler.CallEvent(new TutorialCompletedEvent(this, request.TutorialProfile, request.TutorialStep));
    }
}
