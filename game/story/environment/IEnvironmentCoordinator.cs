namespace Vestrel.Folivar.Story;

/// <summary>The surroundings of the comic. Every operation calls back exactly once, whether or not it could be carried out.</summary>
public interface IEnvironmentCoordinator
{
    void ChangePlace(
        int placeId,
        int focusPointId,
        bool zoomIn,
        TransitionAnimation transitionAnimation,
        TransitionSetup? transitionSetup,
        ParticleData? particleData,
        FilterType filterType,
        bool animate,
        Action? onComplete);

    void MoveCamera(int focusPointId, Action? complete, bool animate);

    void StartParticles(ParticleData particleData, Action? onComplete);

    void EndParticles(Action? onComplete, bool instantly);

    void StartFilter(FilterType filterType, float duration, Action? onComplete);

    void EndFilter(float fadeDuration, Action? onComplete);
}
