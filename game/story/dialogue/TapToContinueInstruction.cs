namespace Vestrel.Folivar.Story;

/// <summary>Shows a text and waits: a tap completes it while it is still appearing, and the next tap moves on.</summary>
public abstract class TapToContinueInstruction(IEventScheduler eventScheduler) : Instruction
{
    private IEventSubscription? _userTappedSubscription;
    private bool _showAnimationFinished;

    public override void Interrupt() => StopListening();

    protected sealed override void Execute(IConversationContext context)
    {
        _userTappedSubscription = eventScheduler.Subscribe<UserTappedEvent>(OnUserTapped);
        eventScheduler.ScheduleRoutine(ShowToEnd(context));
    }

    protected abstract IEnumerator Show(IConversationContext context);

    /// <summary>False while the animation cannot be cut short yet.</summary>
    protected abstract bool TryFinishAnimation();

    private IEnumerator ShowToEnd(IConversationContext context)
    {
        yield return Show(context);
        _showAnimationFinished = true;
    }

    private void OnUserTapped(UserTappedEvent tap)
    {
        if (_showAnimationFinished)
        {
            StopListening();
            Finish();
        }
        else
        {
            _showAnimationFinished = TryFinishAnimation();
        }
    }

    private void StopListening()
    {
        eventScheduler.Unsubscribe(_userTappedSubscription);
        _userTappedSubscription = null;
    }
}
