/*
 * Holds one narration and shows it through the narration handler, leaving the taps and the waiting
 * to the base class.
 */
namespace Vestrel.Folivar.Story;

public sealed class NarrationInstruction(INarrationHandler narrationHandler, IEventScheduler eventScheduler)
    : TapToContinueInstruction(eventScheduler)
{
    private string? _text;
    private NarrationBubbleStyle _style;

    public override bool Decode(IDecoder decoder)
    {
        _style = (NarrationBubbleStyle)decoder.Read("style", 0);
        // The single & runs both reads even when the base returns false, so a text that is there
        // is filled in either way.
        return base.Decode(decoder) & decoder.Get("text", ref _text);
    }

    /// <summary>The narration keeps its notes filled in as it first showed them.</summary>
    protected override IEnumerator Show(IConversationContext context)
    {
        // Once stored, the text is no longer null, so a second showing does not log it as missing
        // again.
        _text = LineRepair.ShowableText(_text, Id, context);
        return narrationHandler.ShowNarration(_text, LineRepair.ShowableStyle(_style, Id));
    }

    protected override bool TryFinishAnimation()
    {
        if (!narrationHandler.CanFinishNarrationAnimation)
        {
            return false;
        }

        narrationHandler.FinishNarrationAnimation();
        return true;
    }
}
