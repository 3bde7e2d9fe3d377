using Vestrel.Folivar.SocialLogin;

namespace Vestrel.Folivar.Tests.SocialLogin;

public sealed class FoundSaveChoiceTests : GameTest
{
    private static readonly DateTime Now = new(2027, 1, 15, 18, 30, 0);

    [Theory]
    [InlineData("2027-01-15T18:04:00Z", "UTC", "today, 18:04")]
    [InlineData("2027-01-15T00:10:00Z", "UTC", "today, 00:10")]
    [InlineData("2027-01-14T23:59:00Z", "UTC", "yesterday, 23:59")]
    [InlineData("2027-01-03T09:05:00Z", "UTC", "3 Jan, 09:05")]
    [InlineData("2026-12-31T21:00:00Z", "UTC", "31 Dec 2026, 21:00")]
    // In the player's own zone: a backup made on another device late in the evening there is still today's here, hours ahead.
    [InlineData("2027-01-14T20:00:00Z", "Asia/Tokyo", "today, 05:00")]
    public void A_copy_says_when_it_was_saved_in_the_players_words_and_time_zone(string savedAt, string zone, string expected)
    {
        var stamp = DateTimeOffset.Parse(savedAt, CultureInfo.InvariantCulture).ToUnixTimeSeconds();
        var said = FoundSaveChoice.DescribeTime(stamp, Now, TimeZoneInfo.FindSystemTimeZoneById(zone), CultureInfo.InvariantCulture);
        Assert.Equal(expected, said);
    }

    [Fact]
    public void A_copy_whose_time_is_not_known_says_nothing_of_it() =>
        Assert.Equal("", FoundSaveChoice.DescribeTime(0, Now, TimeZoneInfo.Utc, CultureInfo.InvariantCulture));
}
