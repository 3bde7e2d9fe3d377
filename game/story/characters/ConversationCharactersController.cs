/*
 * Sends each request about a character to the actor controller that took it in, and ignores most
 * requests for a character that has none. The conversation mode picks that controller on entry,
 * and a later change of mode does not move the character. Zoom and focus are remembered between
 * calls: SetZoomLevel notes a wish to animate, and the next ShowCharacter uses it up. Changes of
 * scene, phone calls and the start of texting clear everyone off.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The one way to the scene's characters. Each stays with the actor controller of the mode in which it entered.</summary>
public sealed class ConversationCharactersController(
    ConversationModeAccessor conversationModeAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    IActorCharacterController modelCharacterController,
    IActorCharacterController phoneCharacterController,
    IActorCharacterController frameCharacterController) : EventScheduler, IConversationCharactersController
{
    private readonly Dictionary<int, IActorCharacterController> _characterControllers = [];
    private readonly Dictionary<int, ScreenLocation> _charactersCurrentLocation = [];
    private bool _animateZoom;
    /// <summary>
    /// Describes the character shown last. Comparing it with the next request tells whether focus
    /// has to be animated.
    /// </summary>
    private bool _currentCharacterIsFocused;
    private bool _animateFocus;

    public void AddCharacter(int characterId, ScreenLocation location, Action? onComplete, CharacterExpression startingExpression)
    {
        var controller = ControllerForNew(characterId);
        // Registered before the controller starts, so the character counts as on the scene while
        // its figure is being made.
        _characterControllers.TryAdd(characterId, controller);
        controller.AddCharacter(characterId, location, startingExpression, () =>
        {
            // Takes the entry back if the controller ended up without the character. The
            // comparison protects a newer entry: a character removed meanwhile and added again
            // under another controller keeps that one.
            if (ControllerOf(characterId) == controller && !controller.HasCharacter(characterId))
            {
                _characterControllers.Remove(characterId);
            }

            onComplete?.Invoke();
        });
    }

    public void RemoveCharacter(int characterId, Action? onComplete)
    {
        if (_characterControllers.Remove(characterId, out var controller))
        {
            // Asked before the controller removes the character. Focus is lost only if the one who
            // leaves is the one speaking.
            _currentCharacterIsFocused &= !controller.IsCharacterSpeaking(characterId);
            controller.RemoveCharacter(characterId, onComplete);
        }
        else
        {
            // Completes at once for an unknown character, so a caller that waits for the exit can
            // go on.
            onComplete?.Invoke();
        }
    }

    public void RemoveCharacters(IEnumerable<int> characterIds)
    {
        foreach (var characterId in characterIds)
        {
            RemoveCharacter(characterId, null);
        }
    }

    /// <summary>
    /// The keys are copied first, because each removal takes an entry out of the dictionary they
    /// come from.
    /// </summary>
    public void RemoveAllCharacters() => RemoveCharacters([.. _characterControllers.Keys]);

    /// <summary>Whether the character has entered and not left, speaking or not. Only such a one has data for a bubble.</summary>
    public bool IsOnScene(int characterId) => _characterControllers.ContainsKey(characterId);

    public bool CharacterShownOnScreen(int characterId) => ControllerOf(characterId)?.IsCharacterSpeaking(characterId) ?? false;

    public void SetCharacterCurrentLocation(int characterId, ScreenLocation location) => _charactersCurrentLocation[characterId] = location;

    /// <summary>
    /// A location is kept apart from the entry and outlasts the character's exit. Middle answers
    /// for one never set.
    /// </summary>
    public ScreenLocation GetCharacterCurrentLocation(int characterId) =>
        _charactersCurrentLocation.GetValueOrDefault(characterId, ScreenLocation.Middle);

    public void SetZoomLevel(ZoomLevel zoomLevel, bool animateZoom)
    {
        // Repeating the current level leaves the noted wish as it is: zooming in with animation
        // and then asking for the same level without it still animates.
        if (zoomLevel != conversationModeAccessor.ZoomLevel)
        {
            _animateZoom = animateZoom;
        }

        conversationModeAccessor.ZoomLevel = zoomLevel;
    }

    /// <summary>Whether the next character shown will be seen to zoom.</summary>
    public bool ShouldAnimateZoom(bool isFocused) =>
        _animateZoom
        || ((isFocused != _currentCharacterIsFocused || _animateFocus) && conversationModeAccessor.ZoomLevel == ZoomLevel.ZoomedOut);

    public IEnumerator ShowCharacter(int characterId, bool isFocused)
    {
        _animateFocus |= isFocused != _currentCharacterIsFocused;
        // Focus shows as zoomed in whatever the scene's level. From a zoomed-out scene, gaining or
        // losing focus therefore changes the scale and is animated. In a zoomed-in scene the scale
        // stays the same, and only a noted wish asks for a zoom.
        var zoomLevel = isFocused ? ZoomLevel.ZoomedIn : conversationModeAccessor.ZoomLevel;
        if (ControllerOf(characterId) is { } controller)
        {
            yield return controller.ShowCharacter(characterId, zoomLevel, ShouldAnimateZoom(isFocused), isFocused, _animateFocus);
        }

        // Cleared after the controller's routine has ended, and also when the character has no
        // controller.
        _animateZoom = false;
        _animateFocus = false;
        _currentCharacterIsFocused = isFocused;
    }

    public IEnumerator HideCharacter(int characterId, bool animate, bool animateZoom)
    {
        if (ControllerOf(characterId) is { } controller)
        {
            var zoomLevel = conversationModeAccessor.ZoomLevel;
            yield return controller.HideCharacter(characterId, animate, zoomLevel, _currentCharacterIsFocused, animateZoom);
        }

        // Reset after the controller has been given the old focus. A noted zoom wish is left
        // standing for the next character shown.
        _currentCharacterIsFocused = false;
        _animateFocus = false;
    }

    public IEnumerator FocusCharacter(int characterId)
    {
        if (ControllerOf(characterId) is { } controller)
        {
            yield return controller.FocusCharacter(characterId);
        }
    }

    public void UpdateCharacterExpression(int characterId, CharacterExpression expression, float delayFactor) =>
        ControllerOf(characterId)?.UpdateCharacterExpression(characterId, expression, delayFactor);

    public void UpdateCharacterSticker(int characterId, int? stickerId, float delayFactor) =>
        ControllerOf(characterId)?.UpdateCharacterSticker(characterId, stickerId, delayFactor);

    public void UpdateCharacterFrameMood(int characterId, FrameMood frameMood) =>
        ControllerOf(characterId)?.UpdateCharacterFrameMood(characterId, frameMood);

    /// <summary>Only for a character that <see cref="IsOnScene"/>.</summary>
    public void GetDataForCharacter(int characterId, out string name, out Orientation orientation, out CharacterBubbleData bubbleData) =>
        _characterControllers[characterId].GetDataForCharacter(characterId, out name, out orientation, out bubbleData);

    /// <summary>
    /// The filter comes before the lookup, which would throw for a character that is not on the
    /// scene.
    /// </summary>
    public Task UpdateCharacterLooks(IEnumerable<int> characterIds) =>
        Task.WhenAll(characterIds.Where(IsOnScene).Select(id => _characterControllers[id].UpdateCharacterLook(id)));

    protected override void OnWake()
    {
        Subscribe<ConversationSceneChangedEvent>(_ => RemoveAllCharacters());
        Subscribe<PhoneCallStartedEvent>(_ => RemoveAllCharacters());
        Subscribe<PhoneCallEndedEvent>(_ => RemoveAllCharacters());
        Subscribe<TextingStartedEvent>(_ => RemoveAllCharacters());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Mode and zoom level live in the accessor, not here, so they are put back for whoever
        // reads them next.
        conversationModeAccessor.ConversationMode = ConversationMode.Speech;
        conversationModeAccessor.ZoomLevel = ZoomLevel.ZoomedOut;
    }

    private IActorCharacterController? ControllerOf(int characterId) => _characterControllers.GetValueOrDefault(characterId);

    /// <summary>
    /// Phone and frame modes decide alone. The profile matters only in speech mode, where a
    /// character marked as always in a frame goes to the frame controller and others to the model
    /// one.
    /// </summary>
    private IActorCharacterController ControllerForNew(int characterId) => conversationModeAccessor.ConversationMode switch
    {
        ConversationMode.Phone => phoneCharacterController,
        ConversationMode.Frame => frameCharacterController,
        ConversationMode.Speech when IsAlwaysInFrame(characterId) => frameCharacterController,
        _ => modelCharacterController,
    };

    /// <summary>
    /// A missing profile does not match the pattern and counts as false.
    /// </summary>
    private bool IsAlwaysInFrame(int characterId) =>
        profilesDataAccessor.ProfilesContainer.GetProfile<CharacterProfile>(characterId) is { IsAlwaysInFrame: true };
}
