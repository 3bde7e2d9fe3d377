/*
 * Runs a choice from question to selection. Execute fills notes into the option texts and
 * schedules a routine that speaks the question, if any, and then animates the options. Only then
 * does it subscribe to selections, and a valid one sets NextId and finishes. Interruption, undo
 * and selection share one cleanup method. Subclasses can swap the kind of option through
 * DecodeOptions.
 */
namespace Vestrel.Story.Extensions;

/// <summary>Offers options, after the main character has spoken the question if there is one.</summary>
[Instruction("choice_e")]
public class TextChoiceInstruction(EventScheduler eventScheduler, IDialogueWithChoicesHandler dialogueHandler) : Instruction
{
    private string _text = "";
    private bool _isThinking;
    private Routine? _animation;
    private IEventSubscription? _choiceSubscription;

    protected IDialogueWithChoicesHandler DialogueHandler { get; } = dialogueHandler;

    protected IReadOnlyList<IChoiceOption> Options { get; private set; } = [];

    public override bool Decode(IDecoder decoder)
    {
        var options = DecodeOptions(decoder);
        Options = options ?? [];
        decoder.Get("text", ref _text);
        decoder.Get("thinking", ref _isThinking);
        // A null list fails the decode, while an empty one passes here and is caught in Execute.
        // The question and its style are optional.
        return base.Decode(decoder) && options is not null;
    }

    /// <summary>
    /// Shows nothing: the way on comes from the id that the notes handler has forced for this
    /// instruction.
    /// </summary>
    public override void SilentExecute(IConversationContext context, bool isRetracing) =>
        NextId = context.NotesHandler.GetForcedNextId(Id) ?? 0;

    public override void Interrupt()
    {
        base.Interrupt();
        HideChoiceAndUnsubscribe();
    }

    public override void Undo(IConversationContext context) => HideChoiceAndUnsubscribe();

    protected virtual IReadOnlyList<IChoiceOption>? DecodeOptions(IDecoder decoder) => decoder.Read<List<ChoiceOption>>("options");

    protected override void Execute(IConversationContext context)
    {
        if (Options.Count == 0)
        {
            Log.Error($"The choice {Id} has no options.");
            // Without options no selection could ever arrive, so the instruction ends itself.
            Finish();
            return;
        }

        foreach (var option in Options)
        {
            option.Text = context.NotesHandler.Expand(option.Text);
        }

        _animation = eventScheduler.ScheduleRoutine(_text.Length > 0 ? AnimateChoiceWithText() : AnimateChoice());
    }

    private IEnumerator AnimateChoiceWithText()
    {
        yield return DialogueHandler.AnimateDialogue(ConversationConstants.MainCharacterId, _text, DialogueTypes.Of(_isThinking));
        yield return AnimateChoice();
    }

    private IEnumerator AnimateChoice()
    {
        yield return DialogueHandler.CreateAndAnimateChoices(Options);
        // Subscribed after the animation, so a selection event sent earlier is not heard.
        _choiceSubscription = eventScheduler.Subscribe<ChoiceSelectedEvent>(ChoiceSelected);
    }

    private void ChoiceSelected(ChoiceSelectedEvent selection)
    {
        // An index outside the list gives null and is ignored, which leaves the choice open. With
        // three options, 0 to 2 are accepted and 3 is not.
        if (Options.ElementAtOrDefault(selection.SelectedIndex) is { } option)
        {
            NextId = option.Next;
            HideChoiceAndUnsubscribe();
            Finish();
        }
    }

    private void HideChoiceAndUnsubscribe()
    {
        // Stopped first, so that the routine cannot go on to subscribe after the choice has been
        // hidden. It is null if Execute has not scheduled anything.
        _animation?.Stop();
        eventScheduler.Unsubscribe(_choiceSubscription);
        DialogueHandler.HideChoices();
    }
}
