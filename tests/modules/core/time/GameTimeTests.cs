/*
 * Checks the game clock against the device clock, the reckoning of UTC days and the ticker that
 * calls its followers once for each Tick.
 */
namespace Vestrel.Core.Tests;

public sealed class GameTimeTests : EngineTest
{
    [Fact]
    public void The_game_clock_keeps_its_distance_from_the_device_clock()
    {
        Assert.Equal(DeviceClock.UnixSeconds, GameTime.Current);

        // Setting the server time fixes a distance of -100 seconds, which must outlast the device
        // clock's jump of an hour.
        TimeUtility.CurrentTimeServer = GameTime.Current - 100;
        DeviceClock.Shift(TimeSpan.FromHours(1));

        Assert.Equal(DeviceClock.UnixSeconds - 100, GameTime.Current);
    }

    /// <summary>
    /// In the last row 01:00 at +02:00 is 23:00 UTC on the day before, so the day starts at DAY.
    /// </summary>
    [Theory]
    [InlineData("1970-01-03T00:00:00Z", 2 * GameTime.DAY)]
    [InlineData("1970-01-02T23:59:59Z", GameTime.DAY)]
    [InlineData("1970-01-03T01:00:00+02:00", GameTime.DAY)]
    public void Days_begin_at_utc_midnight(string moment, double dayStart) =>
        Assert.Equal(dayStart, TimeUtility.GetStartOfUtcDayTimestamp(TimeUtility.DateStringToTimestamp(moment)));

    [Fact]
    public void The_app_ticker_calls_whoever_follows_it_until_they_are_all_dropped()
    {
        var ticks = 0;
        // Followers are added from several threads at once; one lost addition would leave the
        // count below 100.
        Parallel.For(0, 100, _ => AppTicker.FrameUpdate += () => Interlocked.Increment(ref ticks));
        AppTicker.Tick();
        Assert.Equal(100, ticks);

        AppTicker.RemoveSubscribers();
        AppTicker.Tick();
        Assert.Equal(100, ticks);
    }
}
