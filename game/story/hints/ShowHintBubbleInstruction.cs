/*
 * Decodes a hint and activates it, then shows it or, in a silent run, leaves it in the state for
 * HintBubbleController to show at the end.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Puts up a hint and goes on. A hint with a uid is shown to a player only once, ever.</summary>
public sealed class ShowHintBubbleInstruction(IHintBubbleHandler hintBubbleHandler, SilentExecutionState forwardSilentExecutionState) : Instruction
{
    private HintData _hint = new("", HintStyle.Default);
    private int? _uid;
    private float _enterDelay;

    public override bool Decode(IDecoder decoder)
    {
        var complete = base.Decode(decoder);
        _hint = new HintData(decoder.Read("text", "", ref complete), (HintStyle)decoder.Read("style", 0));
        // Without a uid nothing is recorded, so the hint appears each time the story reaches it.
        _uid = decoder.TryGet("uid", out int uid) ? uid : null;
        _enterDelay = decoder.Read("enterDelay", 0f);
        return complete;
    }

    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        if (TryActivate(context))
        {
            forwardSilentExecutionState.Hint = _hint;
        }
    }

    protected override void Execute(IConversationContext context)
    {
        if (TryActivate(context))
        {
            hintBubbleHandler.ShowHintBubble(_hint, _enterDelay, Finish);
        }
        else
        {
            // A hint that was already seen must still finish, or the story would wait here.
            Finish();
        }
    }

    private bool TryActivate(IConversationContext context)
    {
        if (_uid is { } uid)
        {
            if (hintBubbleHandler.WasHintShown(uid))
            {
                return false;
            }

            // Silent runs come through here too, so a hint that was passed over in one also counts
            // as shown.
            hintBubbleHandler.AddShownHint(uid);
        }

        // Expanded when the hint is reached, not in Decode, because the notes come with the
        // running conversation.
        _hint.Text = context.NotesHandler.Expand(_hint.Text);
        hintBubbleHandler.SetPreviousHint(_hint);
        hintBubbleHandler.ActivateHint(_hint);
        return true;
    }
}
