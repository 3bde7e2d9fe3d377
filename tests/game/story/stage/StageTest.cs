/*
 * Builds a stage without the speech section and lets tests hand it instructions one at a time. The
 * constructor replaces the profiles, starts a reading, builds cast, environment and story on the
 * stage, and only then opens the scene around its root. Make creates an instruction from a short
 * entry, Begin also starts it and Play also waits for its end, while Perform does the waiting for
 * a routine of the characters.
 */
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Story;
using Vestrel.Story;

namespace Vestrel.Folivar.Tests;

/// <summary>The stage of the conversation scene with a cast of its own and no bubbles. Instructions are handed to it one at a time.</summary>
public abstract class StageTest : GameTest, IConversationSceneCleaner
{
    protected const int Woman = 901;
    protected const int Man = 902;
    protected const int Sister = 903;

    private const string Face = """ "Body": 1, "Head": 1, "Eyes": 1, "Eyebrows": 1, "Mouth": 1, "Hair": 1, "FullOutfit": 1 """;

    protected StageTest()
    {
        AwaitScene();
        // Of the loaded profiles only the closet items are kept. The three characters here are
        // therefore the only ones known, and an id such as 977 can serve as one that game data
        // lacks.
        Shared.Profiles.ProfilesContainer = ProfilesContainer.Of(
        [
            .. Shared.Profiles.ProfilesContainer.GetAllProfilesIncludingDerived<Closet.ClosetItemProfile>(),
            Decoded<CharacterProfile>($$"""{"id": {{Woman}}, "name": "Ada"}"""),
            Decoded<CharacterProfile>($$"""{"id": {{Man}}, "name": "Ben"}"""),
            Decoded<CharacterProfile>($$"""{"id": {{Sister}}, "name": "Cleo", "colorGeneticOverrides": ["Skin"]}"""),
            NpcLook(Woman, """ "Skeleton": 0, "Earrings": 1 """),
            NpcLook(Man, """ "Skeleton": 1 """),
            NpcLook(Sister, """ "Skeleton": 2 """),
        ]);
        Shared.Reading.StartReading(Story, new StoryProfile(), new ConversationState(1), null, isFirstReading: true);
        Cast = CastSection.Build(Shared, Stage);
        Environment = EnvironmentSection.Build(Shared, Stage, this);
        StorySection.Build(Shared, Stage);
        Scenes.Open("Stage", () => [Stage.Root]);
        Step();
    }

    protected Stage Stage { get; } = new();

    protected StoryState Story { get; } = new(9);

    protected ConversationContext Context { get; } = new(1, 9, new Notes());

    protected CastSection Cast { get; }

    protected EnvironmentCoordinator Environment { get; }

    /// <summary>
    /// Collects what silently executed instructions would have done, so tests can check a skip
    /// without anything being shown.
    /// </summary>
    protected SilentExecutionState Record => Stage.Instructions.ForwardSilentExecutionState;

    /// <summary>
    /// Removes nothing and only lets time pass, 0.2 seconds when animated, so that a scene change
    /// has a cleaning to wait for.
    /// </summary>
    public IEnumerator CleanConversationScene(bool animate)
    {
        yield return Wait.Seconds(animate ? 0.2 : 0);
    }

    /// <param name="keys">The members of the entry after its type, with single quotes for double ones.</param>
    protected Instruction Make(string type, string keys = "") =>
        Stage.Instructions.CreateInstructionFromData($"{{'type': '{type}', 'id': 7{(keys == "" ? "" : ", ")}{keys}}}".Replace('\'', '"'))!;

    /// <summary>
    /// Returns without running a step, so the caller sees the instruction just as Start left it.
    /// The keys must not contain an apostrophe within a text, as Make turns each single quote into
    /// a double one.
    /// </summary>
    protected Instruction Begin(string type, string keys = "")
    {
        var instruction = Make(type, keys);
        instruction.Start(Context, null);
        return instruction;
    }

    protected void Play(string type, string keys = "")
    {
        var instruction = Begin(type, keys);
        RunUntil(() => instruction.IsFinished);
        // The two further steps let queued events and other consequences of the instruction arrive
        // before the test looks.
        Step(2);
    }

    protected void Perform(IEnumerator steps)
    {
        var routine = Cast.Characters.StartRoutine(steps);
        RunUntil(() => routine.IsDone);
    }

    /// <summary>
    /// The spaces between the closing braces are needed: in a string with two dollar signs a pair
    /// of braces delimits an inserted value.
    /// </summary>
    private static NpcLookProfile NpcLook(int id, string items) =>
        Decoded<NpcLookProfile>(
            $$"""{"id": {{id}}, "look": {"items": { {{Face}}, {{items}} }, "colors": {"Skin": 2, "Hair": 4, "Iris": 3} } }""");

    protected static T Decoded<T>(string json) where T : IDecodable, new()
    {
        var record = new T();
        record.Decode(new JsonDecoder(json));
        return record;
    }
}
