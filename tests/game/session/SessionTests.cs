/*
 * Checks the events that SessionStateController raises over installs, restarts, midnights and
 * pauses. GameTest's launch starts the first session, and Restart or a shifted DeviceClock brings
 * about the next session or the next day. Events holds only what was raised since the latest
 * launch, so the counts after a restart leave the first session out.
 */
using Vestrel.Folivar.Session;

namespace Vestrel.Folivar.Tests;

public sealed class SessionTests : GameTest
{
    private const long FirstDay = 20_833;

    [Fact]
    public void A_fresh_install_is_announced_once()
    {
        Assert.Equal(["GameInstalledEvent", "UserRegisteredEvent", "SessionStartedEvent", "NewDayStartedEvent"], SessionEvents());
        Assert.Equal(FirstDay, Events.OfType<NewDayStartedEvent>().Single().DayNumber);

        Run(90);
        Restart();

        Assert.Equal(["PreviousSessionEndedEvent", "SessionStartedEvent"], SessionEvents());
        var ended = Events.OfType<PreviousSessionEndedEvent>().Single();
        Assert.Equal(1, ended.PreviousSessionNumber);
        Assert.InRange(ended.PreviousSessionDuration, 90, 91);
    }

    /// <summary>
    /// The clock starts at noon, so 11.9 hours end at 23:54 on the same day and 12.1 at 00:06 on
    /// the next, which counts as a whole day. A clock set back two days counts as none.
    /// </summary>
    [Theory]
    [InlineData(11.9, 0)]
    [InlineData(12.1, 1)]
    [InlineData(72, 3)]
    [InlineData(-48, 0)]
    public void Days_away_are_counted_by_the_calendar(double hoursFromNoon, int days)
    {
        Restart(TimeSpan.FromHours(hoursFromNoon));
        Step();

        Assert.Equal(days, Events.OfType<SessionInNewUtcDayEvent>().Sum(raised => raised.DaysSincePrevious));
        Assert.Equal(days > 0 ? [FirstDay + days] : [], Events.OfType<NewDayStartedEvent>().Select(raised => raised.DayNumber));
    }

    [Fact]
    public void Every_midnight_starts_a_day_but_only_the_first_is_a_new_day_of_the_session()
    {
        Restart();
        for (var night = 0; night < 2; night++)
        {
            DeviceClock.Shift(TimeSpan.FromDays(1));
            Step(3);
        }

        Assert.Equal([FirstDay + 1, FirstDay + 2], Events.OfType<NewDayStartedEvent>().Select(raised => raised.DayNumber));
        Assert.Single(Events.OfType<SessionInNewUtcDayEvent>());
    }

    [Fact]
    public void A_pause_during_loading_is_reported_and_then_forgotten()
    {
        Close();
        BeginLaunch();
        // The pause has to come after the controller exists, or nothing would record it.
        RunUntil(() => Shared.GameSystems.Get<SessionStateController>() is not null);
        (Shared.Loading.LoadingData.TimePassed, Shared.Loading.LoadingData.Progress) = (42.7, 0.319f);
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        AwaitScene();

        var failure = Assert.Single(Events.OfType<LoadingFailedEvent>().Single().FailedItems);
        // Both figures are cut, not rounded: 42.7 gives 42, and 0.319 as a percentage, 31.9, gives
        // 31.
        Assert.Equal((42, 31), (failure.TimePassed, failure.Progress));
        Assert.False(Shared.PlayerState.PlayerState.SessionState.AnyLoadingFailedItems);
    }

    private IEnumerable<string> SessionEvents()
    {
        Step();
        return Events.Where(raised => raised.Sender is SessionStateController).Select(raised => raised.GetType().Name);
    }
}
