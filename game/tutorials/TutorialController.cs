/*
 * Assembles the tutorial system and starts it. OnWake builds the handler from profiles, saved
 * state, presenter and data provider, and OnStart sets it running, with this controller as its
 * event scheduler.
 */
using Vestrel.Folivar.Quests;
using Vestrel.Tutorials;

namespace Vestrel.Folivar.Tutorials;

internal sealed class TutorialTask() : InstantiationTask("Loading tutorial", weight: 1, nameof(TutorialController));

internal sealed class TutorialController(
    VyrnBehaviourContainer uiContainer,
    ProfilesDataAccessor profilesDataAccessor,
    TutorialStateAccessor tutorialStateAccessor,
    NarrativeStateAccessor narrativeStateAccessor,
    VyrnBehaviourContainer gameSystemContainer) : EventScheduler
{
    private TutorialHandler? _tutorialHandler;

    protected override void OnWake()
    {
        var state = tutorialStateAccessor.TutorialState;
        // The lambda's return type makes the values ITutorialProfile, as a dictionary of the
        // concrete type could not be passed in its place. Two profiles with the same id would make
        // ToDictionary throw.
        var profiles = profilesDataAccessor.ProfilesContainer.GetAllProfiles<TutorialProfile>()
            .ToDictionary(profile => profile.ProfileId, ITutorialProfile (profile) => profile);
        var data = new TutorialDataProvider(state, narrativeStateAccessor.NarrativeState, gameSystemContainer.Require<QuestController>());
        _tutorialHandler = new TutorialHandler(profiles, state, new TutorialPresenter(uiContainer), data, this);
    }

    protected override void OnStart() => _tutorialHandler?.Start();
}
