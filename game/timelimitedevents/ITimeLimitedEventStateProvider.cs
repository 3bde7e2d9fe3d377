namespace Vestrel.Folivar.TimeLimitedEvents;

/// <summary>Owns and saves the state of the latest event of one kind.</summary>
public interface ITimeLimitedEventStateProvider<TState>
    where TState : TimeLimitedEventState
{
    TState? LatestEventState { get; }

    void SetLatestEventState(TState state);
}

public interface ITimeLimitedEventStateFactory<out TState, in TProfile>
    where TState : TimeLimitedEventState
    where TProfile : TimeLimitedEventProfile
{
    TState CreateTimeLimitedEventState(TProfile profile);
}
