/*
 * Checks how TimeLimitedEventHandler starts, ends and follows up events as the clock moves. Times
 * are seconds after _origin: Start pins the device clock and initialises a handler over two
 * events, at 100 to 200 and 300 to 400, and GoTo moves the clock on. The handler writes its states
 * into Fairs, from which Latest reads them.
 */
using Vestrel.Folivar.TimeLimitedEvents;
using Vestrel.Profiles;

namespace Vestrel.Folivar.Tests.Progression;

public sealed class TimeLimitedEventTests : EngineTest
{
    private readonly Fairs _fairs = new();
    /// <summary>
    /// Rounded up to a whole second, so the times written into the JSON are whole numbers.
    /// </summary>
    private readonly double _origin = Math.Ceiling(GameTime.Current);

    private (int, TimeLimitedEventStatus)? Latest => _fairs.LatestEventState is { } state ? (state.EventProfileId, state.Status) : null;

    [Fact]
    public void An_event_runs_in_its_window_and_the_next_waits_until_its_end_was_shown()
    {
        Start(at: 100);
        Assert.Null(Latest);

        GoTo(101);
        Assert.Equal((1, TimeLimitedEventStatus.Active), Latest);

        // This is inside the second event's window, but the first holds its place until its end
        // has been shown.
        GoTo(350);
        Assert.Equal((1, TimeLimitedEventStatus.Expired), Latest);

        _fairs.LatestEventState!.ReadyForEventEnd = true;
        // No frame runs in between, so setting the flag must itself bring in the second event.
        Assert.Equal((2, TimeLimitedEventStatus.Active), Latest);
    }

    [Theory]
    [InlineData(1, 150, 1, TimeLimitedEventStatus.Active)]
    [InlineData(1, 250, 1, TimeLimitedEventStatus.Expired)]
    [InlineData(1, 500, 1, TimeLimitedEventStatus.Expired)] // the second event was missed altogether
    [InlineData(9, 350, 2, TimeLimitedEventStatus.Active)] // the saved event has left the game data
    public void A_start_catches_up_with_the_time_that_has_passed(int saved, double now, int expected, TimeLimitedEventStatus status)
    {
        // A saved event whose end was already shown, so nothing but time and the game data decides
        // what comes next.
        _fairs.SetLatestEventState(new FairState(Fair(saved, 0, 0)) { ReadyForEventEnd = true });

        Start(now);

        Assert.Equal((expected, status), Latest);
    }

    private FairProfile Fair(int id, double start, double end)
    {
        var fair = new FairProfile();
        Assert.True(fair.Decode(new JsonDecoder($$"""{"id": {{id}}, "startTime": {{_origin + start}}, "endTime": {{_origin + end}}}""")));
        return fair;
    }

    private void Start(double at)
    {
        DeviceClock.Pin(GameTime.SecondsToDateTime(_origin + at));
        // The later event is listed first, so the tests do not lean on the list being in order of
        // time.
        var profiles = new TimeLimitedEventProfileProvider<FairProfile>(ProfilesContainer.Of(Fair(2, 300, 400), Fair(1, 100, 200)));
        new TimeLimitedEventHandler<FairState, FairProfile>(Spawn(new EventScheduler()), profiles, _fairs, _fairs).Init();
    }

    private void GoTo(double time)
    {
        DeviceClock.Pin(GameTime.SecondsToDateTime(_origin + time));
        // The pinned clock alone changes nothing; the scheduler needs frames to notice the new
        // time.
        Step(2);
    }

    private sealed class FairProfile : TimeLimitedEventProfile;

    private sealed class FairState(FairProfile profile) : TimeLimitedEventState(profile);

    /// <summary>
    /// Stands in for both the saved state and the factory, so it is passed twice to the handler.
    /// </summary>
    private sealed class Fairs : ITimeLimitedEventStateProvider<FairState>, ITimeLimitedEventStateFactory<FairState, FairProfile>
    {
        public FairState? LatestEventState { get; private set; }

        public void SetLatestEventState(FairState state) => LatestEventState = state;

        public FairState CreateTimeLimitedEventState(FairProfile profile) => new(profile);
    }
}
