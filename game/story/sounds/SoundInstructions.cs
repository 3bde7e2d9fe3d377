namespace Vestrel.Folivar.Story;

/// <summary>"sound_event": plays a sound once. The story does not wait for it, and a skip passes it over.</summary>
public sealed class SoundEventInstruction(ISoundPlayer? soundPlayer, IEventScheduler eventScheduler) : Instruction
{
    private string _eventName = "";
    private float _delay;

    public override bool Decode(IDecoder decoder)
    {
        decoder.Get("delay", ref _delay);
        return base.Decode(decoder) & decoder.Get("event", ref _eventName);
    }

    protected override void Execute(IConversationContext context)
    {
        eventScheduler.ScheduleIn(() => soundPlayer?.TriggerEvent(_eventName), _delay);
        Finish();
    }
}

/// <summary>"sound_state": switches the music or the ambience. A skip or a resume switches it too, without the delay.</summary>
public sealed class SoundStateInstruction(ISoundPlayer? soundPlayer, IEventScheduler eventScheduler) : Instruction
{
    private string _stateName = "";
    private string _stateValue = "";
    private float _delay;

    public override bool Decode(IDecoder decoder)
    {
        decoder.Get("delay", ref _delay);
        return base.Decode(decoder) & decoder.Get("state", ref _stateName) & decoder.Get("value", ref _stateValue);
    }

    public override void SilentExecute(IConversationContext context, bool isRetracing) => SetState();

    protected override void Execute(IConversationContext context)
    {
        eventScheduler.ScheduleIn(SetState, _delay);
        Finish();
    }

    private void SetState() => soundPlayer?.SetState(_stateName, _stateValue);
}
