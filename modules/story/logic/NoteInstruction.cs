/*
 * Stores one note, whether shown or passed silently, through Store, which expands the text, adds
 * it to the notes and queues an event with the outcome.
 */
namespace Vestrel.Story.Extensions;

/// <summary>Sets an active note and announces it, so that the game can save it.</summary>
[Instruction("note_e")]
public sealed class NoteInstruction : Instruction
{
    private string _key = "";
    private string _text = "";
    private bool _addNumbers;
    private bool _saveToStory;
    private bool _saveToNarrative;

    public override bool Decode(IDecoder decoder)
    {
        // The single & reads every key even when an earlier one is missing.
        var complete = base.Decode(decoder) & decoder.Get("key", ref _key) & decoder.Get("text", ref _text);
        decoder.Get("addNumbers", ref _addNumbers);
        decoder.Get("saveToStory", ref _saveToStory);
        decoder.Get("saveToNarrative", ref _saveToNarrative);
        return complete;
    }

    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        // Storing again would repeat an addition: if 5 plus 2 gave 7 in the earlier run, a retrace
        // would make it 9.
        if (!isRetracing)
        {
            Store(context);
        }
    }

    protected override void Execute(IConversationContext context)
    {
        Store(context);
        Finish();
    }

    private void Store(IConversationContext context)
    {
        var value = context.NotesHandler.Expand(_text);
        context.NotesHandler.Add(_key, value, context.ConversationId, _addNumbers);
        // Read back after Add, because an addition stores a sum: with 5 held and 2 added, value is
        // "2" and stored is "7".
        var stored = context.NotesHandler.Get(_key) ?? value;
        EventQueue.CallEvent(new NoteExecutedEvent(this, _key, value, _addNumbers, _saveToStory, _saveToNarrative, stored));
    }
}
