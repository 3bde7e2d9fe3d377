/*
 * Runs the entrance and the exit as scheduled routines, with a tap subscription deciding when one
 * gives way to the other. Execute starts Show and subscribes; a tap is ignored until the entrance
 * has begun, and only one that finds _showAnimationFinished set starts Hide, whose end calls
 * Finish. _routine keeps the routine last started, so that it can be stopped when the exit or an
 * interruption takes over.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"showcase": presents an item until the reader taps. A tap during its entrance only completes the entrance.</summary>
public sealed class ItemShowcaseInstruction(IItemShowcaseHandler itemShowcaseHandler, IEventScheduler eventScheduler) : Instruction
{
    private int _itemId;
    private string _itemDescription = "";
    private bool _showAnimationFinished;
    private IEventSubscription? _userTappedSubscription;
    private Routine? _routine;

    public override bool Decode(IDecoder decoder)
    {
        decoder.Get("description", ref _itemDescription);
        // The single & reads the item even when the base fails. The description's result is
        // dropped above, so only the item is required here.
        return base.Decode(decoder) & decoder.Get("item", ref _itemId);
    }

    public override void Undo(IConversationContext context) => HideAtOnce();

    public override void Interrupt()
    {
        base.Interrupt();
        if (_routine is not null)
        {
            StopListening();
            eventScheduler.UnscheduleRoutine(_routine);
            HideAtOnce();
        }
    }

    protected override void Execute(IConversationContext context)
    {
        _routine = eventScheduler.ScheduleRoutine(Show());
        _userTappedSubscription = eventScheduler.Subscribe<UserTappedEvent>(OnUserTapped);
    }

    private IEnumerator Show()
    {
        yield return itemShowcaseHandler.ShowItem(_itemId, _itemDescription);
        _showAnimationFinished = true;
    }

    private IEnumerator Hide()
    {
        yield return itemShowcaseHandler.HideItem(animate: true);
        Finish();
    }

    private void OnUserTapped(UserTappedEvent tap)
    {
        if (_showAnimationFinished)
        {
            StopListening();
            // After a tap has completed the entrance, Show may still be on its last steps;
            // stopping it keeps it from running alongside Hide.
            eventScheduler.UnscheduleRoutine(_routine);
            _routine = eventScheduler.ScheduleRoutine(Hide());
        }
        else if (itemShowcaseHandler.HasEntranceBegun)
        {
            itemShowcaseHandler.FinishItemShowcaseAnimation();
            // Set here as well as in Show, so that the next tap starts the exit even if Show has
            // not resumed yet.
            _showAnimationFinished = true;
        }
    }

    private void StopListening()
    {
        eventScheduler.Unsubscribe(_userTappedSubscription);
        _userTappedSubscription = null;
    }

    private void HideAtOnce() => eventScheduler.ScheduleRoutine(itemShowcaseHandler.HideItem(animate: false));
}
