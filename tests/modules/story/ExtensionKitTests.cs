/*
 * Checks the instruction registry, the dialogue and choice instructions and the character factory
 * of the story extensions. Instructions are decoded and started by Start in the shared _context,
 * then driven with events sent synchronously through EventQueue. Views stands where a game would
 * have its dialogue views and notes calls as strings, so a test can compare what was asked of them
 * and in which order. Actor is the component that the factory's templates build.
 */
using Vestrel.Story.Extensions;

namespace Vestrel.Story.Tests;

public sealed class ExtensionKitTests : EngineTest
{
    private readonly ConversationContext _context = new(1, 1, new Notes());

    [Fact]
    public void The_registry_follows_its_assembly_patterns()
    {
        Assert.Equal(typeof(SpawnInstruction), InstructionMetadataCache.InstructionTypes["spawn_e"].InstructionType);

        InstructionMetadataCache.ClearAssemblyNamePatterns();
        Assert.Empty(InstructionMetadataCache.InstructionTypes);

        // The registry fills again from the new pattern alone. The count is exact, so adding or
        // removing an instruction type that the pattern matches means changing the 8.
        InstructionMetadataCache.AllowAssemblyNamePattern("Vestrel.Story");
        Assert.Equal(8, InstructionMetadataCache.InstructionTypes.Count);
    }

    [Fact]
    public void A_line_takes_one_tap_to_complete_and_one_to_go_on()
    {
        var views = new Views();
        var line = Start(new DialogueInstruction(Spawn(new EventScheduler()), views), "{type:x,text:Hm,thinking:true,character:3}");

        // One tap more than needed: the first completes the animation, which would last a second,
        // the second hides the line and finishes it, and the third must add nothing to Calls.
        for (var tap = 0; tap < 3; tap++)
        {
            EventQueue.CallEventSync(new ConversationTap(this));
        }

        Assert.Equal(["3 thinking: Hm", "complete", "hide"], views.Calls);
        Assert.True(line.IsFinished);
    }

    [Fact]
    public void A_choice_listens_once_its_options_are_shown_and_only_for_one_of_them()
    {
        var choice = Start(
            new ItemChoiceInstruction(Spawn(new EventScheduler()), new Views()),
            "{type:x,text:Which,options:[{itemId:1,next:25},{itemId:2,next:31}]}");

        // Index 0 is a valid choice but comes before the options have been shown, so it must be
        // ignored. After Run(2) the choice listens, yet index 2 lies past the two options (0 and
        // 1) and must not finish it either. Index 1 then does, and gives its next id, 31.
        EventQueue.CallEventSync(new ChoiceSelectedEvent(this, 0));
        Run(2);
        EventQueue.CallEventSync(new ChoiceSelectedEvent(this, 2));
        Assert.False(choice.IsFinished);

        EventQueue.CallEventSync(new ChoiceSelectedEvent(this, 1));
        Assert.Equal((true, 31), (choice.IsFinished, choice.NextId));
    }

    [Fact]
    public void A_character_is_made_from_its_own_template_and_faces_as_its_spawn_point_does()
    {
        Catalogue.AddTemplate("Extra", () => new Actor().On("Extra"));
        Catalogue.AddTemplate("Star", () => new Actor().On("Star"));
        var stage = new SceneObject("Stage").With(new SpawnLocationPoint { CharacterOrientation = Orientation.Right }.On("Door"));
        var locations = Spawn(stage.Add(new CharacterLocationsController(stage)));
        // Character 7 has the template "Star" of its own; an id without one, such as 8 below,
        // falls back to "Extra".
        var factory = Spawn(new BasicConversationCharacterFactory("Extra", locations, [new(typeof(object), "Star") { CharacterId = 7 }]));

        // Asks for an unknown orientation, so the Right asserted below can only come from the
        // spawn point.
        Actor Enter(int id, string at) =>
            Await(factory.CreateCharacterAsync<Actor>(new CharacterSpawnData(id, "default", at, Orientation.Unknown)));

        var star = Enter(7, "Door");
        Assert.StartsWith("Stage/Door/Star", star.SceneObject.Path);
        Assert.Equal((7, Orientation.Right), (star.CharacterId, star.Orientation));
        Assert.StartsWith("Extra", Enter(8, "Door").SceneObject.Name);
        // The stage has no spawn point called "Window", and the factory throws rather than place
        // the character elsewhere.
        Assert.Throws<InvalidOperationException>(() => Enter(7, "Window"));
    }

    /// <summary>
    /// Asserts the decoding first, so a mistake in the text fails here and not later as an
    /// instruction that behaves oddly. No callback is passed; the tests look at IsFinished.
    /// </summary>
    private Instruction Start(Instruction instruction, string text)
    {
        Assert.True(instruction.Decode(new JsonDecoder(text)));
        instruction.Start(_context, onFinished: null);
        return instruction;
    }

    private sealed class Actor : Component, IConversationCharacter
    {
        /// <summary>
        /// The factory test gets by without a text view; code that comes to ask for one fails at
        /// once.
        /// </summary>
        public IConversationTextView ConversationTextView => throw new NotSupportedException();

        public int CharacterId { get; set; }

        public string CharacterName { get; set; } = "";

        public Orientation Orientation { get; set; }

        public SceneObject CameraTarget => SceneObject;

        public SceneObject CharacterTransform => SceneObject;

        public Task SetLook(IReadOnlyDictionary<string, int> look) => Task.CompletedTask;
    }

    private sealed class Views : IDialogueWithChoicesHandler
    {
        public List<string> Calls { get; } = [];

        public IEnumerator AnimateDialogue(int characterId, string dialogue, string type)
        {
            ShowDialogue(characterId, dialogue, type);
            yield return Wait.Seconds(1);
        }

        /// <summary>
        /// The options are recorded before the yield, but the coroutine still has a frame to go,
        /// which is why the choice test runs the engine before it selects.
        /// </summary>
        public IEnumerator CreateAndAnimateChoices(IReadOnlyList<IChoiceOption> options)
        {
            CreateAndShowChoices(options);
            yield return null;
        }

        public void ShowDialogue(int characterId, string dialogue, string type) => Calls.Add($"{characterId} {type}: {dialogue}");

        public void FinishDialogueAnimation(int characterId) => Calls.Add("complete");

        public void HideDialogue(int characterId) => Calls.Add("hide");

        public void CreateAndShowChoices(IReadOnlyList<IChoiceOption> options) => Calls.Add("choices");

        public void HideChoices() => Calls.Add("hide choices");

        public void SelectChoiceWithoutView(IReadOnlyList<IChoiceOption> options, int index) => Calls.Add($"select {index}");

        public bool CanShowDialogue(int characterId) => true;

        public bool CanFinishDialogue(int characterId) => true;
    }
}
