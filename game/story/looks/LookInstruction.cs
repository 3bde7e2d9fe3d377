namespace Vestrel.Folivar.Story;

/// <summary>An instruction that changes saved looks. A retrace leaves them alone, since they hold its change already.</summary>
public abstract class LookInstruction(SilentExecutionState state) : Instruction
{
    protected abstract IEnumerable<int> AffectedCharacterIds { get; }

    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        if (isRetracing)
        {
            return;
        }

        Apply(notify: false);
        foreach (var characterId in AffectedCharacterIds)
        {
            state.AddCharacterWithUpdatedLook(characterId);
        }
    }

    protected override void Execute(IConversationContext context)
    {
        Apply(notify: true);
        Finish();
    }

    protected abstract void Apply(bool notify);
}
