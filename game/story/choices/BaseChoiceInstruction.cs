/*
 * Subscribes to ChoiceSelectedEvent on Execute and stays unfinished until that event comes. The
 * selected index then goes through GetNextInstruction to become NextId, and the instruction
 * finishes; an interruption drops the subscription instead.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Waits for an option to be picked, and goes on where that option leads.</summary>
public abstract class BaseChoiceInstruction(IEventScheduler eventScheduler) : Instruction
{
    private IEventSubscription? _choiceSelectedSubscription;

    protected string ChoiceId { get; private set; } = "";

    public override bool Decode(IDecoder decoder)
    {
        var complete = base.Decode(decoder);
        ChoiceId = decoder.Read("choiceId", "", ref complete);
        return complete;
    }

    public override void Interrupt()
    {
        base.Interrupt();
        StopListening();
    }

    protected override void Execute(IConversationContext context) =>
        _choiceSelectedSubscription = eventScheduler.Subscribe<ChoiceSelectedEvent>(ChoiceSelected);

    protected abstract int GetNextInstruction(int selectedIndex);

    protected virtual void EndChoice(int selectedIndex)
    {
        // Set before Finish, so that the way on is known when the instruction ends.
        NextId = GetNextInstruction(selectedIndex);
        Finish();
    }

    /// <summary>Nobody could ever answer such a choice.</summary>
    protected void SkipForLackOfOptions()
    {
        Log.Error($"Choice {Id} has no options.");
        Finish();
    }

    private void ChoiceSelected(ChoiceSelectedEvent selected)
    {
        // Unsubscribed before the choice ends, so a second selection cannot end it again.
        StopListening();
        EndChoice(selected.SelectedIndex);
    }

    private void StopListening()
    {
        eventScheduler.Unsubscribe(_choiceSelectedSubscription);
        _choiceSelectedSubscription = null;
    }
}
