/*
 * Takes away a character's tag text and can put it back. SilentExecute must run before Undo, since
 * it stores the text that Undo restores; Execute does the same work and finishes at once.
 */
namespace Vestrel.Folivar.Story;

public sealed class HidePointsOverlayInstruction(ICharacterTagHandler characterTagHandler) : Instruction
{
    private int _characterId;
    private string _previousText = "";

    public override bool Decode(IDecoder decoder) => base.Decode(decoder) & decoder.Get("character", ref _characterId);

    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        // Has to be read before the removal, after which the text is gone.
        _previousText = characterTagHandler.GetCharacterTagText(_characterId);
        characterTagHandler.RemoveCharacterTag(_characterId);
    }

    public override void Undo(IConversationContext context) =>
        characterTagHandler.UpdateCharacterTag(_characterId, _previousText, CharacterTagType.PointsOverlay, context);

    protected override void Execute(IConversationContext context)
    {
        SilentExecute(context, isRetracing: false);
        Finish();
    }
}
