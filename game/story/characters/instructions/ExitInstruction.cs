/*
 * Announces the exit and has the stage remove the character, or only updates the state in a silent
 * run.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"exit": takes a character off the scene.</summary>
public sealed class ExitInstruction(IConversationCharactersController charactersController, SilentExecutionState state) : Instruction
{
    private int _characterId;

    public override bool Decode(IDecoder decoder) => base.Decode(decoder) & decoder.Get("character", ref _characterId);

    public override void SilentExecute(IConversationContext context, bool isRetracing) => state.RemoveCharacter(_characterId);

    protected override void Execute(IConversationContext context)
    {
        // Raised before the removal is asked for; Finish is handed on as the callback that ends
        // the instruction.
        EventQueue.CallEvent(new ExitCharacterEvent(this, _characterId));
        charactersController.RemoveCharacter(_characterId, Finish);
    }
}
