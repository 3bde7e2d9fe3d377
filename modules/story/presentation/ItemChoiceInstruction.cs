namespace Vestrel.Story.Extensions;

/// <summary>A choice that hands out an item, and so picks an option even when it is skipped.</summary>
[Instruction("item_choice_e")]
public sealed class ItemChoiceInstruction(EventScheduler eventScheduler, IDialogueWithChoicesHandler dialogueHandler)
    : TextChoiceInstruction(eventScheduler, dialogueHandler)
{
    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        if (!isRetracing)
        {
            DialogueHandler.SelectChoiceWithoutView(
                Options, Notes.AsInteger(context.NotesHandler.Get(INotesHandler.ForcedOptionNoteKey)) ?? 0);
        }

        base.SilentExecute(context, isRetracing);
    }

    protected override IReadOnlyList<IChoiceOption>? DecodeOptions(IDecoder decoder) => decoder.Read<List<ItemChoiceOption>>("options");
}
