/*
 * Applies the record of a silent run to the stage by comparing it with what is shown and changing
 * what differs. Init supplies the record, which the instruction factory shares, and has to come
 * before HandlePostSilentExecution. That method restores place, particles, mode, characters and
 * looks in this order, waiting for each, and then empties the record for the next run. Controllers
 * that work with callbacks are turned into tasks by Completion.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Brings the stage up to what a silent run has recorded, in one pass and without animation.</summary>
public sealed class PostSilentExecutionController(
    ConversationModeAccessor conversationModeAccessor,
    ConversationCharactersController charactersController,
    EnvironmentCoordinator environment,
    PhoneModeController phoneModeController,
    TextingModeController textingModeController,
    FrameModeController frameModeController) : EventScheduler, IPostSilentExecutionHandler
{
    private SilentExecutionState _record = new();

    /// <summary>The recorded chat, unless it is the one that is open.</summary>
    private TextingGroupInfo? OtherChat =>
        textingModeController.IsSameTextingAlreadyActive(_record.TextingGroup) ? null : _record.TextingGroup;

    /// <summary>
    /// Null both when no call was recorded and when the recorded one is already open. LeaveMode and
    /// EnterRecordedMode both ask this, so a call that goes on is neither stopped nor started
    /// again.
    /// </summary>
    private IReadOnlyList<PhoneCallParticipant>? OtherCall =>
        phoneModeController.IsSamePhoneCallAlreadyActive(_record.PhoneCallParticipants) ? null : _record.PhoneCallParticipants;

    public void Init(SilentExecutionState silentExecutionState) => _record = silentExecutionState;

    public async Task HandlePostSilentExecution(IConversationContext context)
    {
        CallEvent(new SilentExecutionFinishedEvent(this, _record));
        // The order matters. Particles are spawned under the place, so the place comes first. A
        // change of place or mode removes all characters, so they are added after both, and looks
        // are updated once the characters are there.
        await RestorePlace();
        await RestoreParticles();
        await RestoreMode();
        await Task.WhenAll([.. _record.CharactersToAdd.Select(entry => AddCharacter(entry.Key, entry.Value))]);
        await charactersController.UpdateCharacterLooks(_record.CharacterWithUpdatedLook);

        // These were applied above and would be applied again by the next run. The rest of the
        // record stays until its readers are done.
        _record.CharactersToAdd.Clear();
        _record.CharactersToRemove.Clear();
        _record.CharacterWithUpdatedLook.Clear();

        // The event above is delivered first: what listens to it reads the record.
        await Completion(done => ScheduleNextFrame(() => ScheduleWhen(done, () => !_record.Dirty)));
        _record.ClearEverything();
    }

    public Task HandlePostUndoExecution(IConversationContext context) => Task.CompletedTask;

    /// <summary>
    /// Turns a method that takes a callback into a task. TrySetResult tolerates a callback that
    /// comes twice; one that never comes leaves the caller waiting for good.
    /// </summary>
    private static Task Completion(Action<Action> start)
    {
        var completion = new TaskCompletionSource();
        start(() => completion.TrySetResult());
        return completion.Task;
    }

    private Task RestorePlace()
    {
        // Without a recorded place, or with the one already shown, the place stays and just the
        // camera, characters and filter are adjusted.
        if (_record.CurrentPlaceId is { } place && place != environment.CurrentPlaceId)
        {
            // With no recorded focus point the place is centred.
            var focus = _record.CurrentFocusPointId ?? PlaceController.NoPoint;
            charactersController.RemoveAllCharacters();
            return Completion(done => environment.ChangePlace(
                place, focus, _record.ZoomedIn, TransitionAnimation.None, null, null, _record.FilterType, animate: false, done));
        }

        RestoreCamera();
        charactersController.RemoveCharacters(_record.CharactersToRemove);
        if (_record.FilterChanged)
        {
            environment.SetFilterInstantly(_record.FilterType);
        }

        return Task.CompletedTask;
    }

    private void RestoreCamera()
    {
        // Zooms only on a difference, because PlaceController multiplies its scale with each zoom:
        // zooming in again at 1.6 would give 2.56. A zoom takes its own target, so a separate
        // camera move is needed only when the zoom stays the same.
        if (_record.ZoomedIn != environment.CurrentPlaceIsZoomedIn)
        {
            environment.ZoomBackground(_record.ZoomedIn ? _record.CurrentFocusPointId : PlaceController.NoPoint, null, animate: false);
        }
        else if (_record.CurrentFocusPointId is { } focus && focus != environment.CurrentFocusPointId)
        {
            environment.MoveCamera(focus, null, animate: false);
        }
    }

    private Task RestoreParticles()
    {
        // ParticlesChanged tells apart two meanings of a null ParticleData: unchanged, the present
        // effect stays; changed, the effect was ended and is removed below.
        if (!_record.ParticlesChanged
            || ParticleDataEqualityComparer.Instance.Equals(_record.ParticleData, environment.CurrentParticleData))
        {
            return Task.CompletedTask;
        }

        if (_record.ParticleData is not { } particles)
        {
            environment.EndParticles(null, instantly: true);
            return Task.CompletedTask;
        }

        // Makes the effect appear already under way, as if it had been running during the skipped
        // part.
        particles.Prewarm = true;
        return Completion(done => environment.StartParticles(particles, done));
    }

    private Task RestoreMode()
    {
        var previous = conversationModeAccessor.ConversationMode;
        // No recorded mode means that the run did not touch it, so the present one stays.
        var mode = _record.ConversationMode ?? previous;
        if (mode != previous)
        {
            charactersController.RemoveAllCharacters();
        }

        // The old mode is closed while the accessor still names it; the new one opens after the
        // accessor has changed.
        LeaveMode(previous, mode);
        conversationModeAccessor.ConversationMode = mode;
        return EnterRecordedMode();
    }

    /// <summary>
    /// A mode can also be left for another of its kind. With chat A open and chat B recorded, the
    /// mode stays Texting, but OtherChat is B, so A ends here and EnterRecordedMode starts B. If A
    /// itself was recorded, both methods pass it over.
    /// </summary>
    private void LeaveMode(ConversationMode previous, ConversationMode next)
    {
        switch (previous)
        {
            case ConversationMode.Frame when next != previous:
                frameModeController.EndFramedConversationInstantly();
                break;
            case ConversationMode.Texting when next != previous || OtherChat is not null:
                textingModeController.EndTextingConversationInstantly();
                break;
            case ConversationMode.Phone when next != previous || OtherCall is not null:
                phoneModeController.StopPhoneInstantly();
                break;
        }
    }

    private Task EnterRecordedMode()
    {
        // Looks at the recorded mode and not at the one in force, so a run that recorded none
        // enters nothing.
        switch (_record.ConversationMode)
        {
            case ConversationMode.Frame:
                frameModeController.StartFramedConversationInstantly();
                break;
            case ConversationMode.Texting when OtherChat is { } group:
                textingModeController.StartTextingInstantly(group);
                break;
            case ConversationMode.Phone when OtherCall is { } participants:
                // Expressions are recorded apart from the call, so they are put on the
                // participants before it starts.
                foreach (var participant in participants)
                {
                    participant.StartingExpression = ExpressionOf(participant.CharacterId);
                }

                return phoneModeController.SwitchToPhoneConversationModeAsync(participants, null);
        }

        return Task.CompletedTask;
    }

    /// <summary>
    /// The task ends when the controller reports the character as added, which lets the caller add
    /// several at once and wait for all.
    /// </summary>
    private Task AddCharacter(int characterId, ScreenLocation location) =>
        Completion(done => charactersController.AddCharacter(characterId, location, done, ExpressionOf(characterId)));

    /// <summary>
    /// A character without a recorded expression gets a neutral one.
    /// </summary>
    private CharacterExpression ExpressionOf(int characterId) =>
        _record.CharacterExpressionsToUpdate.GetValueOrDefault(characterId, CharacterExpression.Neutral);
}
