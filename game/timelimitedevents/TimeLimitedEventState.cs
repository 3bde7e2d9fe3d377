namespace Vestrel.Folivar.TimeLimitedEvents;

public enum TimeLimitedEventStatus
{
    Active,
    Expired,
}

/// <summary>What is saved of the latest event of one kind. A feature derives from it to add its own keys.</summary>
public abstract class TimeLimitedEventState(TimeLimitedEventProfile? profile = null) : BindableData, IMultiSerializable
{
    public int EventProfileId { get; private set; } = profile?.ProfileId ?? 0;

    public TimeLimitedEventStatus Status { get; private set; }

    /// <summary>Set by the feature once it has shown the event's end. The next event waits for it.</summary>
    [BindableProperty]
    public bool ReadyForEventEnd { get; set => SetProperty(ref field, value); }

    public void SetStatus(TimeLimitedEventStatus status) => Status = status;

    public virtual void Encode(IEncoder coder)
    {
        coder.Add("eventProfileId", EventProfileId);
        coder.Add("status", Status);
        coder.Add("readyForEventEnd", ReadyForEventEnd);
    }

    public virtual bool Decode(IDecoder coder)
    {
        var complete = true;
        EventProfileId = coder.Read("eventProfileId", 0, ref complete);
        Status = coder.Read("status", TimeLimitedEventStatus.Active, ref complete);
        ReadyForEventEnd = coder.Read("readyForEventEnd", false, ref complete);
        return complete;
    }
}
