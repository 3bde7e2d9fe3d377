/*
 * Notes the character's side and has the stage add the figure, finishing only when the stage calls
 * back. A silent run makes no figure and records the entrance in the state instead.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"enter": puts a character on the scene, to wait off screen for its first line.</summary>
public sealed class EnterInstruction(IConversationCharactersController charactersController, SilentExecutionState state) : Instruction
{
    private int _characterId;
    private ScreenLocation _screenLocation;

    public override bool Decode(IDecoder decoder)
    {
        // The side is optional: without "to" it is Middle.
        _screenLocation = (ScreenLocation)decoder.Read("to", (int)ScreenLocation.Middle);
        // The single & runs both reads even if the first fails.
        return base.Decode(decoder) & decoder.Get("character", ref _characterId);
    }

    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        charactersController.SetCharacterCurrentLocation(_characterId, _screenLocation);
        state.AddCharacter(_characterId, _screenLocation);
    }

    protected override void Execute(IConversationContext context)
    {
        charactersController.SetCharacterCurrentLocation(_characterId, _screenLocation);
        charactersController.AddCharacter(_characterId, _screenLocation, Finish, CharacterExpression.Neutral);
    }
}
