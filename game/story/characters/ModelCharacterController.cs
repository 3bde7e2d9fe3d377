/*
 * Keeps one figure for each character and slides the speaker in from its side, while the others
 * wait beyond the edge. A creation stays in _characterInstantiateTasks until it ends, and showing,
 * adding and look changes wait for it before they touch the figure. A line then runs through
 * ShowCharacter and HideCharacter, which set and clear _shownCharacterId before they move
 * anything. Both check that field again after yielding, because other calls may have changed the
 * speaker or destroyed the figure meanwhile.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The actors of the ordinary comic: whoever speaks slides in from their side, and the others wait off screen.</summary>
public sealed class ModelCharacterController(
    ReadingState readingState,
    Camera camera,
    SceneObject charactersContainer,
    CharacterFactory characterFactory,
    CharacterFocusBackgroundController focusBackground) : EventScheduler, IActorCharacterController
{
    /// <summary>
    /// An entry doubles as a claim: Create carries on only if the entry is still its own task, so
    /// removing or replacing it disowns a creation under way.
    /// </summary>
    private readonly Dictionary<int, Task<ConversationCharacter?>> _characterInstantiateTasks = [];
    private readonly Dictionary<int, ConversationCharacter> _conversationCharacters = [];
    private int? _shownCharacterId;

    public float CharacterMoveOffset { get; init; } = 16;

    /// <summary>
    /// Also the unit of the delay factors: a factor of 0.5 waits 0.3 by default.
    /// </summary>
    public float CharacterMoveDuration { get; init; } = 0.6f;

    /// <summary>
    /// Keeps a speaker on its own side of x = 0 however narrow the view is.
    /// </summary>
    public float MinCharacterPositionXAbs { get; init; } = 1;

    /// <summary>How far inside the screen's edge a speaker stands.</summary>
    public float CharacterPositionXOffset { get; init; } = 8;

    public float CharacterPositionY { get; init; } = Stage.FloorY;

    public float FocusedCharacterScaleFactor { get; init; } = 1.4f;

    public float FocusedCharacterYPosition { get; init; } = -60;

    public float FocusedCharacterDuration { get; init; } = 0.5f;

    public void AddCharacter(int characterId, ScreenLocation location, CharacterExpression startingExpression, Action? onComplete) =>
        Add(characterId, location, startingExpression, onComplete).Forget();

    public void RemoveCharacter(int characterId, Action? onComplete)
    {
        // Dropping the entry makes a creation under way destroy its figure when it arrives.
        _characterInstantiateTasks.Remove(characterId);
        if (_conversationCharacters.Remove(characterId, out var character))
        {
            character.SceneObject.Destroy();
        }

        // A speaker that leaves takes the dimming along. Create relies on this reset too, since a
        // replacement is then placed off screen.
        if (IsCharacterSpeaking(characterId))
        {
            _shownCharacterId = null;
            StartRoutine(focusBackground.AnimateHideFocusBackground());
        }

        onComplete?.Invoke();
    }

    public bool HasCharacter(int characterId) => _conversationCharacters.ContainsKey(characterId) || IsBeingCreated(characterId);

    public bool IsCharacterSpeaking(int characterId) => _shownCharacterId == characterId;

    public IEnumerator ShowCharacter(int characterId, ZoomLevel zoomLevel, bool animateZoom, bool characterFocused, bool animateFocus)
    {
        yield return Wait.While(() => IsBeingCreated(characterId));
        if (FigureOf(characterId) is not { } character)
        {
            yield break;
        }

        var isNewSpeaker = !IsCharacterSpeaking(characterId);
        if (isNewSpeaker)
        {
            _shownCharacterId = characterId;
            // Without animation the level is set before the slide; otherwise the figure comes in
            // at its old level and AnimateZoom changes it below.
            if (!animateZoom)
            {
                character.InstantZoom(zoomLevel);
            }

            yield return SlideIn(character);
            // During the slide the figure may have been destroyed, or another character may have
            // taken over, to whom the dimming now belongs.
            if (character.IsGone || !IsCharacterSpeaking(characterId))
            {
                yield break;
            }
        }

        // The speaker before took the dimming away, so one focused line after another must bring it back.
        if (characterFocused && (animateFocus || isNewSpeaker))
        {
            StartRoutine(focusBackground.AnimateShowFocusBackground());
        }

        yield return character.AnimateZoom(zoomLevel);
        if (animateFocus && !characterFocused)
        {
            StartRoutine(focusBackground.AnimateHideFocusBackground());
        }
    }

    public IEnumerator HideCharacter(int characterId, bool animate, ZoomLevel zoomLevel, bool isFocused, bool animateZoom)
    {
        if (!IsCharacterSpeaking(characterId) || FigureOf(characterId) is not { } character)
        {
            yield break;
        }

        character.HideSticker(animate: true);
        // Cleared before the slide, so that a ShowCharacter call during it counts as a new speaker
        // and the check at the end notices it.
        _shownCharacterId = null;
        // Only zooming out is done on leaving. A request to zoom in keeps the figure at its
        // present level and is left to its next ShowCharacter.
        var leavingZoom = zoomLevel == ZoomLevel.ZoomedOut ? zoomLevel : character.CurrentZoomLevel;
        if (animate)
        {
            yield return SlideOut(character, animateZoom ? leavingZoom : character.CurrentZoomLevel, isFocused);
        }
        else if (isFocused)
        {
            focusBackground.InstantlyHideFocusBackground();
        }

        // Its next line may have called it back while it was leaving.
        if (character.IsAlive() && !IsCharacterSpeaking(characterId))
        {
            character.InstantZoom(leavingZoom);
            character.Hide();
            character.LetGoOfDrawings();
        }
    }

    public void UpdateCharacterExpression(int characterId, CharacterExpression expression, float delayFactor) =>
        FigureOf(characterId)?.SetExpression(expression, CharacterMoveDuration * delayFactor);

    public void UpdateCharacterSticker(int characterId, int? stickerId, float delayFactor) =>
        FigureOf(characterId)?.SetSticker(stickerId, CharacterMoveDuration * delayFactor);

    public void UpdateCharacterFrameMood(int characterId, FrameMood frameMood)
    {
        // Only frames show a mood.
    }

    public void GetDataForCharacter(int characterId, out string name, out Orientation orientation, out CharacterBubbleData bubbleData)
    {
        // Throws for a character without a figure. HasCharacter is not a sufficient test, as it is
        // true during a creation as well.
        var character = _conversationCharacters[characterId];
        name = character.Name;
        orientation = character.Orientation;
        bubbleData = new CharacterBubbleData(character.SpeechBubblePosition, character.ComicBubblePosition, character.BubbleTailDirection);
    }

    public Task UpdateCharacterLook(int characterId) =>
        HasCharacter(characterId) && characterFactory.GetCharacterLook(characterId, readingState.RequireStoryState(), false) is { } look
            ? UpdateLook(characterId, look)
            : Task.CompletedTask;

    public async Task UpdateLook(int characterId, CharacterLook look)
    {
        await Wait.While(() => IsBeingCreated(characterId));
        if (FigureOf(characterId) is not { } character)
        {
            return;
        }

        if (character.Skeleton == look.Skeleton)
        {
            // The skeleton stays, so the figure is kept; the returned task does not wait for the
            // new look.
            character.UpdateLook(look).Forget();
        }
        else
        {
            // The replacement keeps the side but not the expression, and if the character was
            // speaking, it ends up off screen.
            await Create(characterId, CharacterExpression.Neutral, character.Orientation);
        }
    }

    public IEnumerator FocusCharacter(int characterId)
    {
        if (FigureOf(characterId)?.SceneObject is { } figure)
        {
            // A figure that is zoomed in already sinks by as much more, which keeps its face on the screen.
            var target = new Vector2(camera.ViewportToWorld(Anchor.Center).X, FocusedCharacterYPosition * figure.LocalScale.Y);
            // Both tweens last equally long and run together, so waiting for the position is
            // enough. By default, a figure at scale 1.5 goes to 2.1 and to y = -90.
            figure.TweenScale(figure.LocalScale * FocusedCharacterScaleFactor, FocusedCharacterDuration).Eased(Ease.InOutQuad);
            yield return figure.TweenPosition(target, FocusedCharacterDuration).Eased(Ease.InOutQuad);
        }
    }

    public Vector3 GetOnScreenPosition(bool facesRight)
    {
        // With edges at -20 and 20 the two spots are -12 and 12. With a left edge at -6, the sum
        // -6 + 8 = 2 would cross the middle, so the limit of -1 applies.
        var x = facesRight
            ? MathF.Min(ScreenEdge(Anchor.Left) + CharacterPositionXOffset, -MinCharacterPositionXAbs)
            : MathF.Max(ScreenEdge(Anchor.Right) - CharacterPositionXOffset, MinCharacterPositionXAbs);
        return new Vector3(x, CharacterPositionY, charactersContainer.Position.Z);
    }

    public Vector3 GetOffScreenPosition(ConversationCharacter character, bool facesRight)
    {
        var spot = GetOnScreenPosition(facesRight);
        // For a left edge at -20 and a spot at -12, the way to the edge is 8. A width of 10 gives
        // 8 + 5 = 13, so the minimum of 16 holds and x is -28; a width of 30 gives 23 and x = -35.
        var toEdge = MathF.Abs(ScreenEdge(facesRight ? Anchor.Left : Anchor.Right) - spot.X);
        var distance = MathF.Max(CharacterMoveOffset, toEdge + character.CharacterSprite.Bounds.Width / 2);
        return spot.Add(facesRight ? -distance : distance, 0, 0);
    }

    protected override void OnWake() => Subscribe<CharacterLookUpdatedEvent>(update =>
        (update.Look is { } look ? UpdateLook(update.CharacterId, look) : UpdateCharacterLook(update.CharacterId)).Forget());

    private static bool FacesRight(ConversationCharacter character) => character.Orientation == Orientation.Right;

    private ConversationCharacter? FigureOf(int characterId) => _conversationCharacters.GetValueOrDefault(characterId);

    private bool IsBeingCreated(int characterId) => _characterInstantiateTasks.ContainsKey(characterId);

    private float ScreenEdge(Vector2 viewportPoint) => camera.ViewportToWorld(viewportPoint).X;

    private async Task Add(int characterId, ScreenLocation location, CharacterExpression startingExpression, Action? onComplete)
    {
        // Middle counts as the right side here: only Left makes a figure face right.
        var orientation = location == ScreenLocation.Left ? Orientation.Right : Orientation.Left;
        await Wait.While(() => IsBeingCreated(characterId));
        if (FigureOf(characterId) is { } character)
        {
            character.SetExpression(startingExpression, delay: 0);
            Place(characterId, character, orientation);
        }
        else
        {
            await Create(characterId, startingExpression, orientation);
        }

        // The callback also runs when no figure could be made, so that an instruction waiting for
        // it can go on; it is dropped only if this controller is gone.
        if (!IsGone)
        {
            onComplete?.Invoke();
        }
    }

    /// <summary>The new figure takes the place of any that the character has, and waits off screen for its next line.</summary>
    private async Task Create(int characterId, CharacterExpression expression, Orientation orientation)
    {
        var creation = characterFactory.TryCreateConversationCharacter(characterId, readingState.RequireStoryState(), expression);
        _characterInstantiateTasks[characterId] = creation;
        var character = await creation;
        if (_characterInstantiateTasks.GetValueOrDefault(characterId) != creation)
        {
            // The character left while its figure was being made.
            character?.SceneObject.Destroy();
            return;
        }

        // Released even when the result is null, or those waiting on IsBeingCreated would not go
        // on.
        _characterInstantiateTasks.Remove(characterId);
        if (character is not null)
        {
            // The old figure stays until the new one is ready, and survives a failed creation. If
            // it was speaking, the speaker is cleared, so Place puts the newcomer off screen.
            RemoveCharacter(characterId, null);
            _conversationCharacters[characterId] = character;
            character.SceneObject.SetParent(charactersContainer);
            Place(characterId, character, orientation);
        }
    }

    private void Place(int characterId, ConversationCharacter character, Orientation orientation)
    {
        // Must come first, because FacesRight reads it for both spots.
        character.SetOrientation(orientation);
        character.SetStartPosition(IsCharacterSpeaking(characterId)
            ? GetOnScreenPosition(FacesRight(character))
            : GetOffScreenPosition(character, FacesRight(character)));
    }

    private Tween SlideIn(ConversationCharacter character)
    {
        var figure = character.SceneObject;
        figure.Position = figure.Position.SetX(GetOffScreenPosition(character, FacesRight(character)).X);
        figure.BringToFront();
        character.Show();
        return Slide(character, GetOnScreenPosition(FacesRight(character)));
    }

    private IEnumerator SlideOut(ConversationCharacter character, ZoomLevel zoomLevel, bool isFocused)
    {
        yield return character.AnimateZoom(zoomLevel);
        if (isFocused)
        {
            StartRoutine(focusBackground.AnimateHideFocusBackground());
        }

        // During the zoom the figure may have been destroyed or called back, and a slide would
        // then pull the speaker away. Another character's turn does not stop it.
        if (character.IsAlive() && (_shownCharacterId is not { } shown || FigureOf(shown) != character))
        {
            yield return Slide(character, GetOffScreenPosition(character, FacesRight(character)));
        }
    }

    // Only sideways: the height belongs to the zoom.
    private Tween Slide(ConversationCharacter character, Vector3 spot)
    {
        character.SceneObject.KillTweens();
        return character.SceneObject.TweenX(spot.X, CharacterMoveDuration).Eased(Ease.InOutQuad);
    }
}
