/*
 * Takes the story to another place. Decode gathers the place, transition, filter and optional
 * particles, and Execute passes them to ChangePlace, which calls Finish when the change is over.
 * RecordPlace serves both Execute and SilentExecute, so the place, point, filter and zoom are
 * recorded alike; the silent path also calls OnPlaceChange and records the particles.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"scene": goes to another place behind a transition, and sends every character away.</summary>
public sealed class SceneInstruction(IEnvironmentCoordinator environmentCoordinator, SilentExecutionState state) : Instruction
{
    private readonly TransitionSetup _transitionSetup = new();
    private int _placeId;
    private int _focusPointId;
    private TransitionAnimation _transitionAnimation;
    private ParticleData? _particleData;
    private FilterType _filterType;

    public override bool Decode(IDecoder decoder)
    {
        var complete = base.Decode(decoder) & decoder.Get("location", ref _placeId);
        _focusPointId = decoder.Read("point", PlaceController.NoPoint);
        _transitionAnimation = (TransitionAnimation)decoder.Read("overlay", (int)TransitionAnimation.FadeInFadeOut);
        _filterType = (FilterType)decoder.Read("filterType", (int)FilterType.None);
        // Neither this result nor that of the particles below reaches the complete flag, so a
        // scene may leave out both.
        _transitionSetup.Decode(decoder);

        var particleData = new ParticleData();
        // If no effect could be decoded, the field stays null and the new place starts without
        // particles.
        if (particleData.Decode(decoder))
        {
            // A missing particleType reads as 0, which is Fullscreen, so it is prewarmed too; any
            // other number is not.
            particleData.Prewarm = particleData.ParticleType == ParticleType.Fullscreen;
            _particleData = particleData;
        }

        return complete;
    }

    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        RecordPlace();
        state.OnPlaceChange();
        // Set after OnPlaceChange, so the new scene's effect, or null, is what remains on record.
        state.ParticleData = _particleData;
    }

    protected override void Execute(IConversationContext context)
    {
        RecordPlace();
        environmentCoordinator.ChangePlace(
            _placeId,
            _focusPointId,
            zoomIn: false,
            _transitionAnimation,
            _transitionSetup,
            _particleData,
            _filterType,
            animate: true,
            Finish);
    }

    private void RecordPlace()
    {
        state.CurrentPlaceId = _placeId;
        state.CurrentFocusPointId = _focusPointId;
        state.FilterType = _filterType;
        state.ZoomedIn = false;
    }
}
