/*
 * Plays one line of dialogue in a character's bubble. Execute fills in the notes, starts the text
 * animation and listens for taps. The animation and the tap handler share one flag, which says
 * whether the text is complete and so what the next tap does. Going on, interruption and undo all
 * hide the bubble and drop the tap subscription.
 */
namespace Vestrel.Story.Extensions;

/// <summary>A spoken line. A tap completes its text; a tap on the complete text goes on.</summary>
[Instruction("dialogue_line_e")]
public sealed class DialogueInstruction(EventScheduler eventScheduler, IDialogueHandler dialogueHandler) : Instruction
{
    private static readonly GameLogger Logger = StoryLog.For<DialogueInstruction>();

    private string _text = "";
    private bool _isThinking;
    private int _characterId;
    private bool _textAnimationDone;
    private IEventSubscription? _tapSubscription;

    ~DialogueInstruction() => Logger.LogVerboseInfo("DialogueInstruction destroyed!");

    public override bool Decode(IDecoder decoder)
    {
        decoder.Get("thinking", ref _isThinking);
        decoder.Get("character", ref _characterId);
        // Both sides of the single & run, so the text is read even after a failed base decode.
        // Only these two decide the result; the fields above are optional.
        return base.Decode(decoder) & decoder.Get("text", ref _text);
    }

    public override void Interrupt()
    {
        base.Interrupt();
        HideBubbleAndUnsubscribe();
    }

    public override void Undo(IConversationContext context) => HideBubbleAndUnsubscribe();

    public void OnConversationTap()
    {
        if (_textAnimationDone)
        {
            // The subscription goes before Finish, so that no further tap reaches a line that is
            // over.
            HideBubbleAndUnsubscribe();
            Finish();
        }
        else
        {
            dialogueHandler.FinishDialogueAnimation(_characterId);
            // Set here as well as at the end of the routine, so that the very next tap goes on.
            _textAnimationDone = true;
        }
    }

    protected override void Execute(IConversationContext context)
    {
        _text = context.NotesHandler.Expand(_text);
        eventScheduler.ScheduleRoutine(AnimateDialogueLine());
        _tapSubscription = eventScheduler.Subscribe<ConversationTap>(_ => OnConversationTap());
    }

    private IEnumerator AnimateDialogueLine()
    {
        yield return dialogueHandler.AnimateDialogue(_characterId, _text, DialogueTypes.Of(_isThinking));
        _textAnimationDone = true;
    }

    private void HideBubbleAndUnsubscribe()
    {
        dialogueHandler.HideDialogue(_characterId);
        eventScheduler.Unsubscribe(_tapSubscription);
    }
}
