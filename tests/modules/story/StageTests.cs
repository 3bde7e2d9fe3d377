/*
 * Plays the game's side itself: the test class implements the interfaces that the activator and
 * the look instruction call, and passes itself to them. Opening a place and asking for a flow
 * handler are logged in _happened, whose order the tests compare. Every flow handler comes from a
 * new Reader on a one-line episode, kept in _readers so that a test can tap it. _characters holds
 * whom the look instruction can find.
 */
using Vestrel.Story.Extensions;

namespace Vestrel.Story.Tests;

/// <summary>The pieces that open an episode's place, run it, show its overlay and change its characters' looks.</summary>
public sealed class StageTests : EngineTest, IConversationLocationLoader, IConversationHelper, IConversationFlowHandlerProvider,
    IConversationWithCharactersReader
{
    private readonly List<string> _happened = [];
    private readonly List<IConversationCharacter> _characters = [];
    private readonly List<Reader> _readers = [];
    private readonly EventScheduler _scheduler;

    public StageTests() => _scheduler = Spawn(new EventScheduler());

    /// <summary>
    /// Episode 5 opens, runs and is tapped to its end; its follow-up is 5 + 1 = 6. With automatic
    /// starts, 6 opens and runs too, then stays at its line because nobody taps it.
    /// </summary>
    [Theory]
    [InlineData(true, "open 5, run 5, open 6, run 6")]
    [InlineData(false, "open 5, run 5")]
    public void A_requested_episode_runs_once_its_place_is_open_and_may_lead_straight_to_the_next(bool autoStart, string expected)
    {
        var activator = Spawn(new ConversationActivator { AutoStartNextConversation = autoStart });
        activator.Init(this, this, this);
        Step();
        // The episode has no entry 3, and "Hello", its entry 1, is what gets shown: starting from
        // the beginning wins over the instruction id.
        EventQueue.CallEvent(new InitiateConversationEventData(this, 5, instructionId: 3, fromBeginning: true));
        Step(2);

        RunUntil(() => _readers[0].Waiting.Count > 0);
        _readers[0].Tap();
        // Without automatic starts this is true at once. The steps after it give an unwanted next
        // episode time to appear in the log.
        RunUntil(() => _readers.Count > 1 || !autoStart);
        Step(3);
        Assert.Equal(["Hello"], _readers[0].Shown);
        Assert.Equal(expected, string.Join(", ", _happened));
        // The activator has to survive a change of scene, since it is what leads from one episode
        // to the next.
        Scenes.Open("Elsewhere", () => []);
        Assert.False(activator.IsGone);
    }

    [Fact]
    public void The_overlay_shows_while_an_episode_runs_and_when_it_is_asked_to()
    {
        var overlay = new Canvas().On("Overlay");
        new SceneObject("Reading").With(overlay);
        // The controller goes on the parent and not on the overlay's own object, which is the one
        // it switches off.
        Spawn(overlay.SceneObject.Parent!.Add(new Extensions.ConversationOverlayController(overlay)));
        Assert.False(overlay.SceneObject.IsActive);

        var visible = new List<bool>();
        // The state is read after each event: starting shows the overlay, the two requests hide it
        // and show it again in mid-episode, and finishing hides it.
        foreach (var change in new EventData[]
        {
            new ConversationStartedEvent(this),
            new RequestChangeConversationOverlayVisibility(this, isVisible: false),
            new RequestChangeConversationOverlayVisibility(this, isVisible: true),
            new ConversationFinishedEvent(this, 5),
        })
        {
            EventQueue.CallEventSync(change);
            visible.Add(overlay.SceneObject.IsActive);
        }

        Assert.Equal([true, false, true, false], visible);
    }

    [Fact]
    public void A_look_change_waits_for_the_character_to_dress_and_passes_one_who_is_not_there()
    {
        // Stands for clothes that take time to load: the look arrives at the character straight
        // away, but the instruction is finished only once this task is.
        var dressing = new TaskCompletionSource();
        var dresser = new Dresser(7, dressing.Task);
        _characters.Add(dresser);
        var change = Decoded(new ChangeCharacterLookInstruction(this, _scheduler), """{"type":"change_look_e","character":7,"look":{"hair":12,"top":30}}""");
        change.Start(new ConversationContext(1, 1, new Notes()), onFinished: null);
        Step(3);
        Assert.Equal(new Dictionary<string, int> { ["hair"] = 12, ["top"] = 30 }, dresser.Look);
        Assert.False(change.IsFinished);

        dressing.SetResult();
        Step(2);
        Assert.True(change.IsFinished);

        var missing = Decoded(new ChangeCharacterLookInstruction(this, _scheduler), """{"type":"change_look_e","character":9,"look":{}}""");
        // Nobody has id 9, so the instruction warns and is finished as soon as Start returns, with
        // no step in between; otherwise the story would be stuck on it.
        missing.Start(new ConversationContext(1, 1, new Notes()), onFinished: null);
        ExpectWarning("Character with id 9 not found.");
        Assert.True(missing.IsFinished);
    }

    [Fact]
    public void A_file_parsed_into_a_list_keeps_its_order_and_marks_entries_it_cannot_read()
    {
        var reader = new Reader(_scheduler, file: null);
        // The second entry has no text, so it does not decode and leaves a null in its place,
        // shown as -1 below. The entries after it thus keep their index.
        var list = Await("""[{"id":2,"type":"line","text":"a"},{"id":1,"type":"line"},{"id":3,"type":"note","key":"x","text":"1"}]"""
            .ParseConversationToInstructionList(reader));

        Assert.Equal([2, -1, 3], list.Select(instruction => instruction?.Id ?? -1));
        Assert.IsType<NoteInstruction>(list[2]);
        // An object where a list is expected gives an empty list, not null.
        Assert.Empty(Await("{}".ParseConversationToInstructionList(reader)));
    }

    /// <summary>
    /// Calls back before returning, so the place counts as open at once and "open" is logged ahead
    /// of "run".
    /// </summary>
    void IConversationLocationLoader.OpenConversationLocation(int conversationId, Action onLocationOpened)
    {
        _happened.Add($"open {conversationId}");
        onLocationOpened();
    }

    (string SceneName, string LocationName) IConversationHelper.GetLocationDetailsForConversation(int conversationId) => ("", "");

    /// <summary>
    /// There is always a next episode, so a chain of automatic starts stops only where a test stops
    /// tapping.
    /// </summary>
    int IConversationHelper.GetFollowUpConversationId(int conversationId) => conversationId + 1;

    ConversationFlowHandler IConversationFlowHandlerProvider.GetConversationFlowHandler()
    {
        var reader = new Reader(_scheduler, """[{"id":1,"type":"line","text":"Hello"}]""");
        _readers.Add(reader);
        // The provider is not told the episode's id, so the label is worked out from the number of
        // readers: the first gives 4 + 1 = 5, matching the id requested in the test.
        _happened.Add($"run {4 + _readers.Count}");
        return reader.Flow;
    }

    Task? IConversationReader.StartConversation(IConversationContext context) => null;

    Task? IConversationReader.FinishConversation(bool isConversationSkipped) => null;

    void IConversationReader.PauseConversation()
    {
    }

    Task IConversationWithCharactersReader.AddConversationCharacter(int characterId, CharacterSpawnData characterSpawnData) =>
        Task.CompletedTask;

    void IConversationWithCharactersReader.RemoveConversationCharacter(int characterId)
    {
    }

    /// <summary>
    /// Hands out the list itself, so a character added later is found too.
    /// </summary>
    List<IConversationCharacter> IConversationWithCharactersReader.GetConversationCharacters() => _characters;

    private static Instruction Decoded(Instruction instruction, string text)
    {
        Assert.True(instruction.Decode(new JsonDecoder(text)));
        return instruction;
    }

    /// <summary>
    /// Keeps a copy of the look at once and returns the task it was given, so the test decides when
    /// dressing ends. The members that throw are not needed for a look change, and using one would
    /// fail the test.
    /// </summary>
    private sealed class Dresser(int characterId, Task dressed) : IConversationCharacter
    {
        public Dictionary<string, int>? Look { get; private set; }

        public IConversationTextView ConversationTextView => throw new NotSupportedException();

        public int CharacterId { get; set; } = characterId;

        public string CharacterName { get; set; } = "";

        public Orientation Orientation { get; set; }

        public SceneObject CameraTarget => throw new NotSupportedException();

        public SceneObject CharacterTransform => throw new NotSupportedException();

        public Task SetLook(IReadOnlyDictionary<string, int> look)
        {
            Look = new(look);
            return dressed;
        }
    }
}
