/*
 * Checks that preferences written before a restart are read back unchanged after it, under a
 * German culture whose own date separator is a dot. The stored text has slashes all the same, so
 * it does not follow the culture.
 */
namespace Vestrel.Core.Tests;

public sealed class GamePrefsTests : EngineTest
{
    [Fact]
    public void Dates_records_and_the_install_time_survive_a_restart_in_any_culture()
    {
        using var culture = new CultureScope("de-DE");
        var consent = new DateTime(2024, 3, 7, 9, 5, 1);
        var purchase = PrefsParameter.TransactionID("7");
        GamePrefs.SetDateTime(PrefsParameter.LegalConsent, consent);
        GamePrefs.SetObject(purchase, new Requirement("level", Requirement.Operator.LessThan, 3));
        PlayerUtils.TryGetInstallTime(1024);
        Step();

        Reboot();

        Assert.Equal("07/03/2024 09:05:01", Preferences.GetString("LegalConsent"));
        Assert.Equal(consent, GamePrefs.GetDateTime(PrefsParameter.LegalConsent));
        Assert.Equal(DateTime.MinValue, GamePrefs.GetDateTime(PrefsParameter.FirstPurchaseTime));
        Assert.Equal("level", GamePrefs.GetObject(purchase, new Requirement()).Name);
        // The first call stored 1024, so the later time is ignored.
        Assert.Equal(1024, PlayerUtils.TryGetInstallTime(2048));
    }
}
