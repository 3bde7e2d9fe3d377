/*
 * Brings a character into the conversation. Decode gathers the spawn data, Execute starts adding
 * the character without blocking, and the instruction finishes once the reader has completed the
 * task. Undo removes the character by the same id.
 */
namespace Vestrel.Story.Extensions;

[Instruction("enter_e")]
public sealed class EnterInstruction(IConversationWithCharactersReader conversationReader) : Instruction
{
    private const string SceneName = "default";

    private static readonly GameLogger Logger = StoryLog.For<EnterInstruction>();

    private CharacterSpawnData _characterSpawnData = new();

    private int CharacterId => _characterSpawnData.CharacterId;

    public override bool Decode(IDecoder decoder)
    {
        var complete = base.Decode(decoder) & decoder.TryGet("spawnLocation", out string? location);
        // The flag is passed on by reference, so this read can add to the verdict of the ones
        // above.
        var orientation = decoder.Read("orientation", Orientation.Unknown, ref complete);
        // The character entry does not affect completeness: its fallback is 0, the id of the main
        // character.
        _characterSpawnData = new CharacterSpawnData(decoder.Read("character", 0), SceneName, location, orientation);
        return complete;
    }

    public override void Undo(IConversationContext context) => conversationReader.RemoveConversationCharacter(CharacterId);

    protected override void Execute(IConversationContext context) => EnterCharacter().Forget();

    private async Task EnterCharacter()
    {
        try
        {
            await conversationReader.AddConversationCharacter(CharacterId, _characterSpawnData);
        }
        catch (Exception exception)
        {
            Logger.LogError("Failed to enter character {0} with error: {1}", CharacterId, exception.Message);
            // Rethrown after logging, so that Finish below is reached only when the character has
            // been added.
            throw;
        }

        Finish();
        Logger.LogInfo("Character {0} entered successfully.", CharacterId);
    }
}
