/*
 * Fades the colour filter in and out at the request of an episode. Execute has the coordinator
 * play the fade and gives it Finish as the callback, while SilentExecute only changes the shared
 * SilentExecutionState. That state links the two classes: the type recorded by the start is what
 * undoing the end reads.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"start_filter": fades a colour filter in.</summary>
public sealed class StartFilterInstruction(IEnvironmentCoordinator environmentCoordinator, SilentExecutionState state) : Instruction
{
    private FilterType _filterType;
    private float _showDuration;

    public override bool Decode(IDecoder decoder)
    {
        var complete = base.Decode(decoder);
        _filterType = (FilterType)decoder.Read("filter", (int)FilterType.Vintage, ref complete);
        // Read without the complete flag, so a missing duration becomes 1 and does not affect the
        // result.
        _showDuration = decoder.Read("duration", ConversationFilterConstants.DefaultFadeDuration);
        return complete;
    }

    public override void SilentExecute(IConversationContext context, bool isRetracing) => state.ChangeFilter(_filterType);

    /// <summary>
    /// Uses a duration of 0 and no callback, so undoing does not call Finish.
    /// </summary>
    public override void Undo(IConversationContext context) => environmentCoordinator.EndFilter(0, null);

    protected override void Execute(IConversationContext context)
    {
        state.FilterType = _filterType;
        environmentCoordinator.StartFilter(_filterType, _showDuration, Finish);
    }
}

/// <summary>"end_filter": fades the filter out.</summary>
public sealed class EndFilterInstruction(IEnvironmentCoordinator environmentCoordinator, SilentExecutionState state) : Instruction
{
    private float _hideDuration;

    public override bool Decode(IDecoder decoder)
    {
        _hideDuration = decoder.Read("duration", ConversationFilterConstants.DefaultFadeDuration);
        return base.Decode(decoder);
    }

    public override void SilentExecute(IConversationContext context, bool isRetracing) => state.ChangeFilter(FilterType.None);

    /// <summary>
    /// With Vintage on record, this sets up the Vintage material again and brings it to full
    /// strength over a duration of 0.
    /// </summary>
    public override void Undo(IConversationContext context) => environmentCoordinator.StartFilter(state.FilterType, 0, null);

    // The record keeps its filter, which is the one that an undo brings back.
    protected override void Execute(IConversationContext context) => environmentCoordinator.EndFilter(_hideDuration, Finish);
}
