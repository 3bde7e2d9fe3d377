/*
 * Stores a tag text for a character through the handler, and removes it again on Undo. Execute
 * does not wait for anything to appear, because the tag is only shown later.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Gives a character a tag, which shows after its next line.</summary>
public sealed class ShowPointsOverlayInstruction(ICharacterTagHandler characterTagHandler) : Instruction
{
    private int _characterId;
    private string _text = "";

    /// <summary>
    /// The single &amp; reads the remaining fields even when an earlier one fails, where &amp;&amp;
    /// would stop.
    /// </summary>
    public override bool Decode(IDecoder decoder) =>
        base.Decode(decoder) & decoder.Get("character", ref _characterId) & decoder.Get("text", ref _text);

    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        // The expanded text replaces the decoded one, so the instruction no longer holds the text
        // as it was read.
        _text = context.NotesHandler.Expand(_text);
        characterTagHandler.UpdateCharacterTag(_characterId, _text, CharacterTagType.PointsOverlay, context);
    }

    public override void Undo(IConversationContext context) => characterTagHandler.RemoveCharacterTag(_characterId);

    protected override void Execute(IConversationContext context)
    {
        SilentExecute(context, isRetracing: false);
        Finish();
    }
}
