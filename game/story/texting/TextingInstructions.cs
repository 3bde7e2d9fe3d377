/*
 * Switches the story into a chat and back to speech. Run normally, an instruction hands its work
 * to the ITextingHandler and passes its own Finish along. Run silently, it shows nothing and
 * records the mode and the chat's members in the SilentExecutionState instead, which is also the
 * state that Undo writes to.
 */
namespace Vestrel.Folivar.Story;

public interface ITextingHandler
{
    void StartTextingConversation(StartTextingInstruction instruction, Action? onFinish);

    void EndTextingConversation(Action? onFinish);

    void ShowMedia(ShowMediaInstruction instruction, Action? onFinish);
}

/// <summary>"start_texting": opens a chat, into which the lines and choices that follow go.</summary>
public sealed class StartTextingInstruction(ITextingHandler textingHandler, SilentExecutionState forwardSilentExecutionState) : Instruction
{
    public TextingGroupInfo TextingGroupInfo { get; private set; } = new(null, []);

    public override bool Decode(IDecoder decoder)
    {
        List<TextingParticipant> participants = [];
        // The single & evaluates both sides, so the participants are read even when the base
        // reports an incomplete decode.
        var complete = base.Decode(decoder) & decoder.Get("participants", ref participants);
        // The name is read outside the completeness check: a chat without one still decodes as
        // complete.
        TextingGroupInfo = new TextingGroupInfo(decoder.Read<string>("name"), participants);
        return complete;
    }

    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        forwardSilentExecutionState.ConversationMode = ConversationMode.Texting;
        forwardSilentExecutionState.SetTextingGroup(TextingGroupInfo);
    }

    public override void Undo(IConversationContext context) => forwardSilentExecutionState.ConversationMode = ConversationMode.Speech;

    /// <summary>
    /// Finish goes along as a callback, so the instruction stays open until the handler has the
    /// chat ready.
    /// </summary>
    protected override void Execute(IConversationContext context) => textingHandler.StartTextingConversation(this, Finish);
}

/// <summary>"end_texting": closes the chat once the player has read it.</summary>
public sealed class EndTextingInstruction(ITextingHandler textingHandler, SilentExecutionState forwardSilentExecutionState) : Instruction
{
    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        forwardSilentExecutionState.ConversationMode = ConversationMode.Speech;
        forwardSilentExecutionState.ClearTextingGroup();
    }

    public override void Undo(IConversationContext context) => forwardSilentExecutionState.ConversationMode = ConversationMode.Texting;

    protected override void Execute(IConversationContext context) => textingHandler.EndTextingConversation(Finish);
}
