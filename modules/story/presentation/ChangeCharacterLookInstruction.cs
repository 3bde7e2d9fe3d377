/*
 * Changes the clothes or other look items of a character who is present in the conversation.
 * Execute looks the character up by id and starts a routine that waits for the new look before it
 * finishes the instruction.
 */
namespace Vestrel.Story.Extensions;

[Instruction("change_look_e")]
public sealed class ChangeCharacterLookInstruction(IConversationWithCharactersReader conversationReader, IEventScheduler eventScheduler)
    : Instruction
{
    private static readonly GameLogger Logger = StoryLog.For<ChangeCharacterLookInstruction>();

    private int _characterId;
    private Dictionary<string, int> _look = [];

    public override bool Decode(IDecoder decoder)
    {
        decoder.Get("character", ref _characterId);
        // The single & makes sure that the look is read even when the base decode reports failure.
        // The character id is optional, as its result is not used.
        return base.Decode(decoder) & decoder.Get("look", ref _look);
    }

    protected override void Execute(IConversationContext context)
    {
        if (conversationReader.GetConversationCharacters().Find(present => present.CharacterId == _characterId) is { } character)
        {
            eventScheduler.ScheduleRoutine(ChangeLook(character));
        }
        else
        {
            Logger.LogWarning("Character with id {0} not found.", _characterId);
            // No routine will run for an absent character, so the instruction has to finish here.
            Finish();
        }
    }

    private IEnumerator ChangeLook(IConversationCharacter character)
    {
        yield return new WaitForTask(character.SetLook(_look));
        Finish();
    }
}
