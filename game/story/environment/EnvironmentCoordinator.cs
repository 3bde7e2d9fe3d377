/*
 * Changes what lies behind the conversation. Place changes, camera moves and zooms run as routines
 * that first wait for the scene to be cleaned, while particles and filters start directly.
 * ChangePlace hands LoadPlace to the overlay controller as the body of a transition, so the old
 * place is swapped for the new one inside it. The routines share _place, which LoadPlace sets and
 * DestroyOldPlace clears; operations that need it call back at once when it is null.
 */
namespace Vestrel.Folivar.Story;

/// <summary>
/// Owns the place with its focus, zoom and particles, and the filter. It clears the stage before it changes what lies behind.
/// </summary>
public sealed class EnvironmentCoordinator(
    Camera camera,
    SceneObject blackScreen,
    SceneObject placeContainer,
    ConversationOverlayController conversationOverlayController,
    IConversationSceneCleaner conversationSceneCleaner,
    ConversationFilterController conversationFilterController) : VyrnBehaviour, IEnvironmentCoordinator
{
    public const string PlaceAddressFormat = "place_{0}";

    private const float CameraMoveDurationPerUnit = 0.2f;
    private const float ZoomDuration = 1.2f;

    /// <summary>
    /// Null until a place has loaded, and again after DestroyOldPlace. A failed load leaves the
    /// previous place here, so it need not match CurrentPlaceId.
    /// </summary>
    private PlaceController? _place;

    /// <summary>The place last asked for, even if it did not load.</summary>
    public int? CurrentPlaceId { get; set; }

    /// <summary>
    /// ChangePlace sets this at once, a move or zoom only after the scene is cleaned. A zoom stores
    /// its zoom point here.
    /// </summary>
    public int? CurrentFocusPointId { get; set; }

    public bool CurrentPlaceIsZoomedIn => _place is { IsZoomedIn: true };

    public ParticleData? CurrentParticleData => _place?.CurrentParticleData;

    /// <summary>A place is drawn, with its particles and filter, in place of the night.</summary>
    public bool IsPlaceShown { get; private set; }

    public void ChangePlace(
        int placeId,
        int focusPointId,
        bool zoomIn,
        TransitionAnimation transitionAnimation,
        TransitionSetup? transitionSetup,
        ParticleData? particleData,
        FilterType filterType,
        bool animate,
        Action? onComplete)
    {
        CurrentPlaceId = placeId;
        CurrentFocusPointId = focusPointId;
        // This only creates the iterator. Loading begins when the transition runs it, after the
        // cleaning, whereas the two ids above are already recorded.
        var load = LoadPlace(placeId, focusPointId, zoomIn, particleData, filterType);
        StartRoutine(ChangePlaceRoutine(load, transitionAnimation, transitionSetup, animate, onComplete));
    }

    public void MoveCamera(int focusPointId, Action? complete, bool animate)
    {
        // With nothing to pan, the callback runs at once, the scene is not cleaned and
        // CurrentFocusPointId keeps its value.
        if (_place is null)
        {
            complete?.Invoke();
            return;
        }

        StartRoutine(MoveCameraRoutine(focusPointId, complete, animate));
    }

    /// <summary>Zooms onto a point, or out with <see cref="PlaceController.NoPoint"/>. Without a point, the last one is used.</summary>
    public void ZoomBackground(int? zoomPointId, Action? onComplete, bool animate)
    {
        if (_place is null)
        {
            onComplete?.Invoke();
            return;
        }

        // Read now because the routine overwrites CurrentFocusPointId with the zoom point. With 4
        // current and 7 asked for, the place receives 7 as zoom point and 4 as focus point, and
        // the property then holds 7.
        var focusPointId = CurrentFocusPointId ?? PlaceController.NoPoint;
        StartRoutine(ZoomBackgroundRoutine(zoomPointId ?? _place.LastZoomPoint, focusPointId, onComplete, animate));
    }

    public void StartParticles(ParticleData particleData, Action? onComplete) =>
        OnPlace(place => place.StartParticles(particleData, onComplete), otherwise: onComplete);

    public void EndParticles(Action? onComplete, bool instantly) =>
        OnPlace(place => place.EndParticles(onComplete, instantly), otherwise: onComplete);

    // The fades run here because the filter's own object is off until they begin.
    public void StartFilter(FilterType filterType, float duration, Action? onComplete)
    {
        // Has to precede the fade, which works on the material chosen here and starts from
        // strength 0.
        conversationFilterController.SetupFilter(filterType);
        StartRoutine(conversationFilterController.AnimateShow(duration, onComplete));
    }

    public void EndFilter(float fadeDuration, Action? onComplete) =>
        StartRoutine(conversationFilterController.AnimateHide(fadeDuration, onComplete));

    public void SetFilterInstantly(FilterType filterType)
    {
        // None hides the filter without going through SetupFilter, so the controller keeps the
        // material it had.
        if (filterType == FilterType.None)
        {
            conversationFilterController.HideInstantly();
            return;
        }

        conversationFilterController.SetupFilter(filterType);
        conversationFilterController.ShowInstantly();
    }

    /// <summary>
    /// Goes back to the black screen, which stays until a later LoadPlace lifts it. The current
    /// place and focus ids are not cleared.
    /// </summary>
    public void Reset()
    {
        DestroyOldPlace();
        blackScreen.SetActive(true);
    }

    private IEnumerator ChangePlaceRoutine(
        IEnumerator load,
        TransitionAnimation transitionAnimation,
        TransitionSetup? transitionSetup,
        bool animate,
        Action? onComplete)
    {
        yield return conversationSceneCleaner.CleanConversationScene(animate);
        // Raised between cleaning and transition, so listeners run before this change has replaced
        // _place.
        EventQueue.CallEvent(new ConversationSceneChangedEvent(this));
        // The transition gets no callback of its own, because onComplete is called below once it
        // has ended; passing it here too would call it twice.
        yield return conversationOverlayController.RunTransitionWithAnimation(load, transitionAnimation, transitionSetup, null);
        onComplete?.Invoke();
    }

    private IEnumerator LoadPlace(int placeId, int focusPointId, bool zoomIn, ParticleData? particleData, FilterType filterType)
    {
        // Place 12 is loaded from "place_12". The invariant culture keeps the address independent
        // of the device's language settings.
        var load = Catalogue.Load<SceneObject>(string.Format(CultureInfo.InvariantCulture, PlaceAddressFormat, placeId));
        yield return load;
        var place = load.Result?.Get<PlaceController>();
        load.Release();
        if (place is null)
        {
            Log.Error("Failed to load place asset.");
            yield break;
        }

        // The old place goes only once the new one has loaded, so a failed load leaves it and its
        // filter on view. This call also hides the filter, which is why the new one is set further
        // down.
        DestroyOldPlace();
        _place = place;
        Template.Spawn(place, placeContainer);
        place.SetBounds(camera);
        if (zoomIn)
        {
            place.SetToZoomPoint(focusPointId);
        }
        else
        {
            place.SetToFocusPoint(focusPointId);
        }

        // The black screen is lifted only after the sprite has been reloaded, so the place is not
        // uncovered before its picture is there.
        yield return place.ReloadSprite();
        blackScreen.SetActive(false);
        if (particleData is not null)
        {
            // Turns the callback into something the routine can wait for. The body of the
            // transition does not end until the particles report that they have started.
            var started = false;
            place.StartParticles(particleData, () => started = true);
            yield return Wait.Until(() => started);
        }

        SetFilterInstantly(filterType);
        IsPlaceShown = true;
    }

    private IEnumerator MoveCameraRoutine(int focusPointId, Action? complete, bool animate)
    {
        yield return conversationSceneCleaner.CleanConversationScene(animate);
        CurrentFocusPointId = focusPointId;
        OnPlace(place => place.MoveToFocusPoint(focusPointId, CameraMoveDurationPerUnit, complete, animate), otherwise: complete);
    }

    private IEnumerator ZoomBackgroundRoutine(int zoomPointId, int focusPointId, Action? onComplete, bool animate)
    {
        yield return conversationSceneCleaner.CleanConversationScene(animate);
        CurrentFocusPointId = zoomPointId;
        OnPlace(place => place.ZoomBackground(zoomPointId, ZoomDuration, focusPointId, onComplete, animate), otherwise: onComplete);
    }

    /// <summary>
    /// Looks at _place at the moment of use, since a routine may have waited for the cleaning while
    /// the place was destroyed. Just one branch runs, so an operation must pass the callback on
    /// itself or it is lost.
    /// </summary>
    private void OnPlace(Action<PlaceController> operation, Action? otherwise)
    {
        if (_place is null)
        {
            otherwise?.Invoke();
        }
        else
        {
            operation(_place);
        }
    }

    /// <summary>
    /// Can be called without a place: the destruction is skipped, and the filter is hidden all the
    /// same.
    /// </summary>
    private void DestroyOldPlace()
    {
        IsPlaceShown = false;
        _place?.SceneObject.Destroy();
        _place = null;
        conversationFilterController.HideInstantly();
    }
}
