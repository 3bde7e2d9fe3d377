/*
 * Keeps one actor for each character and leaves its placing, showing and hiding to the derived
 * class. A creation stays in _characterInstantiateTasks until it ends, and showing, adding and
 * look changes wait for it; the finished figure goes through House to get its panel and then to
 * Place. ShownCharacterId names the speaker and changes before Show and Hide run, so their
 * overrides already see the new state. Removing a character destroys the actor's SceneObject and
 * disowns a creation under way.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A figure together with the panel that it is shown in.</summary>
public interface IPanelActor
{
    ConversationCharacter Character { get; }

    /// <summary>What leaves the scene with the character.</summary>
    SceneObject SceneObject { get; }
}

/// <summary>What the actors of a call and of a framed passage have in common: each figure is made once, and lives in a panel.</summary>
public abstract class PanelCharacterController<TActor>(ReadingState readingState, CharacterFactory characterFactory)
    : EventScheduler, IActorCharacterController
    where TActor : class, IPanelActor
{
    /// <summary>
    /// The entry decides whether a finished figure is still wanted: only the creation whose own
    /// task stands here may house it.
    /// </summary>
    private readonly Dictionary<int, Task<ConversationCharacter?>> _characterInstantiateTasks = [];
    private readonly Dictionary<int, TActor> _conversationCharacters = [];

    protected int? ShownCharacterId { get; set; }

    /// <summary>The seconds that a delay factor of 1 stands for.</summary>
    protected abstract float DelayUnit { get; }

    public void AddCharacter(int characterId, ScreenLocation location, CharacterExpression startingExpression, Action? onComplete) =>
        Add(characterId, location == ScreenLocation.Left ? Orientation.Right : Orientation.Left, startingExpression, onComplete).Forget();

    public void RemoveCharacter(int characterId, Action? onComplete)
    {
        _characterInstantiateTasks.Remove(characterId);
        if (_conversationCharacters.Remove(characterId, out var actor))
        {
            actor.SceneObject.Destroy();
        }

        ShownCharacterId = IsCharacterSpeaking(characterId) ? null : ShownCharacterId;
        onComplete?.Invoke();
    }

    public bool HasCharacter(int characterId) => _conversationCharacters.ContainsKey(characterId) || IsBeingCreated(characterId);

    public bool IsCharacterSpeaking(int characterId) => ShownCharacterId == characterId;

    public IEnumerator ShowCharacter(int characterId, ZoomLevel zoomLevel, bool animateZoom, bool characterFocused, bool animateFocus)
    {
        yield return Wait.While(() => IsBeingCreated(characterId));
        if (ActorOf(characterId) is { } actor)
        {
            // Read before the assignment, as afterwards the answer would always be no.
            var isNewSpeaker = !IsCharacterSpeaking(characterId);
            ShownCharacterId = characterId;
            yield return Show(actor, isNewSpeaker, zoomLevel, animateZoom);
        }
    }

    public IEnumerator HideCharacter(int characterId, bool animate, ZoomLevel zoomLevel, bool isFocused, bool animateZoom)
    {
        if (IsCharacterSpeaking(characterId) && ActorOf(characterId) is { } actor)
        {
            actor.Character.HideSticker(animate: true);
            ShownCharacterId = null;
            yield return Hide(actor, animate);
        }
    }

    public void UpdateCharacterExpression(int characterId, CharacterExpression expression, float delayFactor) =>
        ActorOf(characterId)?.Character.SetExpression(expression, DelayUnit * delayFactor);

    public void UpdateCharacterSticker(int characterId, int? stickerId, float delayFactor) =>
        ActorOf(characterId)?.Character.SetSticker(stickerId, DelayUnit * delayFactor);

    public virtual void UpdateCharacterFrameMood(int characterId, FrameMood frameMood)
    {
    }

    public void GetDataForCharacter(int characterId, out string name, out Orientation orientation, out CharacterBubbleData bubbleData)
    {
        // Throws for a character without an actor, also while its first one is being made,
        // although HasCharacter is true then.
        var actor = _conversationCharacters[characterId];
        (name, orientation, bubbleData) = (actor.Character.Name, actor.Character.Orientation, BubbleDataOf(actor));
    }

    public Task UpdateCharacterLook(int characterId) =>
        HasCharacter(characterId)
            ? UpdateLook(characterId, characterFactory.GetCharacterLook(characterId, Story, useDefaultNpcLook: false))
            : Task.CompletedTask;

    /// <summary>Another skeleton takes another figure, which waits for its next line like a newcomer.</summary>
    public async Task UpdateLook(int characterId, CharacterLook? newLook)
    {
        // A look that comes during a creation goes to the finished actor; earlier there would be
        // none, or one about to be replaced.
        await Wait.While(() => IsBeingCreated(characterId));
        if (newLook is not null && ActorOf(characterId)?.Character is { } character)
        {
            // Both branches are awaited, so the task lasts until the look is updated or the
            // replacement has been dealt with.
            await (character.Skeleton == newLook.Skeleton
                ? character.UpdateLook(newLook)
                : InstantiateCharacter(characterId, CharacterExpression.Neutral, character.Orientation));
        }
    }

    /// <summary>
    /// Moves nothing; the routine ends after one yield.
    /// </summary>
    public IEnumerator FocusCharacter(int characterId)
    {
        yield return null;
    }

    /// <summary>Gives a new figure its panel; none when there is no room for it any more.</summary>
    protected abstract TActor? House(int characterId, ConversationCharacter character, Orientation orientation);

    /// <summary>
    /// Runs for a newcomer and for a present character that is added again; only the latter can be
    /// speaking.
    /// </summary>
    protected abstract void Place(TActor actor, Orientation orientation, bool isSpeaking);

    /// <summary>
    /// May return null, which the caller yields as it is.
    /// </summary>
    protected abstract IEnumerator? Show(TActor actor, bool isNewSpeaker, ZoomLevel zoomLevel, bool animateZoom);

    /// <summary>
    /// Runs only for the character that was speaking until now.
    /// </summary>
    protected abstract IEnumerator? Hide(TActor actor, bool animate);

    protected abstract CharacterBubbleData BubbleDataOf(TActor actor);

    protected TActor? ActorOf(int characterId) => _conversationCharacters.GetValueOrDefault(characterId);

    protected override void OnWake() => Subscribe<CharacterLookUpdatedEvent>(OnCharacterLookUpdated);

    private StoryState Story => readingState.RequireStoryState();

    private bool IsBeingCreated(int characterId) => _characterInstantiateTasks.ContainsKey(characterId);

    private void OnCharacterLookUpdated(CharacterLookUpdatedEvent update) =>
        (update.Look is null ? UpdateCharacterLook(update.CharacterId) : UpdateLook(update.CharacterId, update.Look)).Forget();

    private async Task Add(int characterId, Orientation orientation, CharacterExpression startingExpression, Action? onComplete)
    {
        await Wait.While(() => IsBeingCreated(characterId));
        if (ActorOf(characterId) is { } actor)
        {
            UpdateCharacterExpression(characterId, startingExpression, delayFactor: 0);
            Place(actor, orientation, IsCharacterSpeaking(characterId));
        }
        else
        {
            // The callback below also runs when this ends without an actor, so that an instruction
            // waiting for it can finish.
            await InstantiateCharacter(characterId, startingExpression, orientation);
        }

        (IsGone ? null : onComplete)?.Invoke();
    }

    private async Task InstantiateCharacter(int characterId, CharacterExpression expression, Orientation orientation)
    {
        var creation = characterFactory.TryCreateConversationCharacter(characterId, Story, expression);
        // Entered before the await, so that others wait and RemoveCharacter can withdraw it.
        _characterInstantiateTasks[characterId] = creation;
        var character = await creation;
        // An overtaken creation stops at the comparison and leaves the newer entry alone; a
        // creation's own entry is removed even if no figure came of it.
        var isStillWanted = _characterInstantiateTasks.GetValueOrDefault(characterId) == creation
            && _characterInstantiateTasks.Remove(characterId);
        // House comes last, so no panel is asked for when the figure failed or is unwanted. A null
        // from it gets the figure destroyed as well.
        if (character is null || !isStillWanted || House(characterId, character, orientation) is not { } actor)
        {
            character?.SceneObject.Destroy();
            return;
        }

        // The former actor goes only now, so House runs while it still exists, and a refusal
        // leaves it in place. This also clears ShownCharacterId if it was speaking, which is why
        // Place gets false below.
        RemoveCharacter(characterId, null);
        _conversationCharacters[characterId] = actor;
        Place(actor, orientation, isSpeaking: false);
    }
}
