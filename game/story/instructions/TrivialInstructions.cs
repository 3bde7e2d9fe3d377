namespace Vestrel.Folivar.Story;

/// <summary>Stands for an entry of an unknown type, so that the episode goes on.</summary>
public sealed class EmptyInstruction : Instruction
{
    protected override void Execute(IConversationContext context)
    {
        Log.Info("EmptyInstruction executed");
        Finish();
    }
}

/// <summary>"end_conversation": something for branches to lead to. The episode ends when no instruction follows it.</summary>
public sealed class EndConversationInstruction : Instruction
{
    protected override void Execute(IConversationContext context) => Finish();
}

/// <summary>"stop_skipping": marks where a hold-to-skip stops.</summary>
public sealed class StopSkippingInstruction : Instruction
{
    protected override void Execute(IConversationContext context) => Finish();
}
