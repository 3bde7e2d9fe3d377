/*
 * Holds one spoken line and shows it through the dialogue handler, leaving the taps and the
 * waiting to the base class.
 */
namespace Vestrel.Folivar.Story;

public sealed class DialogueInstruction(
    IDialogueHandler dialogueHandler,
    SilentExecutionState forwardSilentExecutionState,
    IEventScheduler eventScheduler) : TapToContinueInstruction(eventScheduler)
{
    private DialogueLine _line = new(CharacterProfile.PlayerId, "");
    private bool _hasText;

    public override bool Decode(IDecoder decoder)
    {
        var complete = base.Decode(decoder);
        _hasText = true;
        // The decoder reports through _hasText whether the text was there. A line without one
        // makes Decode return false, but its other keys are still filled in, so it can be shown
        // all the same.
        _line = DialogueLine.Decode(decoder, ref _hasText) with { IsFocused = decoder.Read("isFocused", false) };
        return complete && _hasText;
    }

    public override void SilentExecute(IConversationContext context, bool isRetracing) =>
        forwardSilentExecutionState.UpdateCharacterExpression(_line.CharacterId, _line.Expression);

    /// <summary>The line keeps its notes filled in as it first showed them.</summary>
    protected override IEnumerator Show(IConversationContext context)
    {
        _line = _line.Showable(_hasText, Id, context);
        // The stored line now holds usable text, so showing it again neither replaces that text
        // nor logs the missing one a second time.
        _hasText = true;
        return dialogueHandler.ShowDialogue(_line);
    }

    protected override bool TryFinishAnimation()
    {
        if (!dialogueHandler.CanFinishDialogueAnimation)
        {
            return false;
        }

        dialogueHandler.FinishDialogueAnimation(_line.CharacterId);
        return true;
    }
}
