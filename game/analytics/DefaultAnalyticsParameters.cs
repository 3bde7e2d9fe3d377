/*
 * Adds the parameters that analytics events have in common to a dictionary. AddTo runs the groups
 * in turn, and each reads the state as it is at that moment, so the values are a snapshot. The
 * timestamp shapes only the time group; balances, level and the rest are current even for an event
 * dated in the past. A call also moves the session's event counter on, so it belongs once to each
 * event.
 */
using Vestrel.Ads;
using Vestrel.Authentication;
using Vestrel.Folivar.InApp;
using Vestrel.Folivar.Marketing;
using Vestrel.Folivar.UserProgressLevels;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Analytics;

/// <summary>What every analytics event says about the moment, the device and the player.</summary>
public sealed class DefaultAnalyticsParameters(
    VyrnBehaviourContainer gameSystems,
    PurchaseState purchases,
    PlayerState player,
    ResourceState resources,
    UserProgressLevelState level,
    MarketingState marketing,
    ZoltUserAccessor zoltUserAccessor,
    UserIdentificationDataAccessor identification)
{
    /// <summary>
    /// A build type other than Test and Debug counts as Production, also one that is added later.
    /// </summary>
    private static string BuildTypeString => BuildInfo.GetBuildType() switch
    {
        BuildType.Test => "TestFlight",
        BuildType.Debug => "Debug",
        _ => "Production",
    };

    /// <summary>
    /// A caller that needs another value for one of these keys replaces it afterwards, as the
    /// report of a previous session's end does.
    /// </summary>
    public void AddTo(MessagePackAllowedTypeDictionary data, long timestamp)
    {
        AddTimeParameters(data, timestamp);
        AddInstallParameters(data);
        AddSessionParameters(data);
        AddBuildAndDeviceParameters(data);
        AddPlayerParameters(data);
        AddAbTestParameters(data);
        AddResourcesParameters(data);
        AddStoryParameters(data);
        AddMarketingParameters(data);
        AddAdsParameters(data);
    }

    /// <summary>
    /// The invariant culture keeps the device's language out of the text. Under a Thai culture, for
    /// example, the Buddhist calendar would add 543 to the year.
    /// </summary>
    private static string Format(DateTime time, string format = AnalyticsKeys.DateTimeFormat) =>
        time.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Counts seconds from the start of 1970 in UTC: 86400 gives midnight at the start of 2 January
    /// 1970.
    /// </summary>
    private static DateTime Utc(double timestamp) => DateTime.UnixEpoch.AddSeconds(timestamp);

    /// <summary>
    /// The path for values that may be null, such as those of a user who is not known yet.
    /// </summary>
    private static void AddIfPresent(MessagePackAllowedTypeDictionary data, string key, string? value) =>
        data.AddValuesIfExist([new(key, value)]);

    /// <summary>
    /// One instant in three forms. For 82800 the event time is 23:00 on 1 January 1970; in a zone
    /// two hours ahead the device time is 01:00 on 2 January, while the event date stays the 1st.
    /// </summary>
    private static void AddTimeParameters(MessagePackAllowedTypeDictionary data, long timestamp)
    {
        var time = Utc(timestamp);
        data.Add(AnalyticsKeys.EventTime, Format(time));
        data.Add(AnalyticsKeys.EventDate, Format(time, AnalyticsKeys.DateFormat));
        data.Add(AnalyticsKeys.DeviceTime, Format(TimeZoneInfo.ConvertTimeFromUtc(time, DeviceClock.Zone)));
    }

    /// <summary>
    /// Registration time and version come from the session state, the install time from the
    /// preferences, so the two times can differ.
    /// </summary>
    private void AddInstallParameters(MessagePackAllowedTypeDictionary data)
    {
        data.Add(AnalyticsKeys.RegistrationTime, Format(Utc(player.SessionState.RegistrationTimestamp)));
        data.Add(AnalyticsKeys.InstallTime, Format(Utc(Preferences.GetFloat(PlayerUtils.InstallTimeKey))));
        data.Add(AnalyticsKeys.InstallAppVersion, player.SessionState.InstallVersion);
    }

    private void AddSessionParameters(MessagePackAllowedTypeDictionary data)
    {
        data.Add(AnalyticsKeys.SessionNumber, player.SessionState.SessionNumber);
        // Reading the number also raises it, so a dictionary that is filled but not sent leaves a
        // gap in the numbering.
        data.Add(AnalyticsKeys.EventNumber, player.SessionState.IncreaseAndGetAnalyticsEventsSentCount());
    }

    private void AddBuildAndDeviceParameters(MessagePackAllowedTypeDictionary data)
    {
        data.Add(AnalyticsKeys.AppVersion, Device.AppVersion);
        data.Add(AnalyticsKeys.BuildNumber, Device.BuildNumber.ToString(CultureInfo.InvariantCulture));
        data.Add(AnalyticsKeys.Build, BuildTypeString);
        data.Add(AnalyticsKeys.Platform, AnalyticsKeys.PlatformValue);
        data.Add(AnalyticsKeys.Store, AnalyticsKeys.StoreValue);
        data.Add(AnalyticsKeys.Model, Device.Model);
        data.Add(AnalyticsKeys.OsVer, SystemInfoExtensions.OSVersion);
        AddIfPresent(data, AnalyticsKeys.UDID, identification.UserIdentificationData?.DeviceId);
    }

    private void AddPlayerParameters(MessagePackAllowedTypeDictionary data)
    {
        data.Add(AnalyticsKeys.LTV, (double)purchases.TotalGrossMoneySpent);
        data.Add(AnalyticsKeys.PurchasesTotal, purchases.PurchasesTotal);
        data.Add(AnalyticsKeys.PurchaseActiveDaysPassed, purchases.PurchaseActiveDaysPassed);
        data.Add(AnalyticsKeys.PlayerLevel, level.CurrentLevel);
        data.Add(AnalyticsKeys.Language, player.PlayerSettings.GetStringSettings(PlayerSettingsType.Language));
        // The user is asked for anew with each event; without one, both values are null.
        AddIfPresent(data, AnalyticsKeys.Username, zoltUserAccessor.ZoltUser?.ZoltUsername);
        AddIfPresent(data, AnalyticsKeys.Country, zoltUserAccessor.ZoltUser?.CountryCode);
    }

    private void AddAbTestParameters(MessagePackAllowedTypeDictionary data)
    {
        AddIfPresent(data, AnalyticsKeys.ABTestGroup, zoltUserAccessor.ZoltUser?.AbTestGroup);
        AddIfPresent(data, AnalyticsKeys.ABTestName, zoltUserAccessor.ZoltUser?.AbTestName);
        AddIfPresent(data, AnalyticsKeys.ABTestID, zoltUserAccessor.ZoltUser?.AbTestId);
    }

    private void AddResourcesParameters(MessagePackAllowedTypeDictionary data)
    {
        // These are the balances when the event is reported, so a change made before the
        // reporter's handler runs already shows in them.
        data.Add(AnalyticsKeys.GemsAmount, AmountOf(CurrencyType.Gems));
        data.Add(AnalyticsKeys.KeysAmount, AmountOf(CurrencyType.Keys));
        data.Add(AnalyticsKeys.CoinsAmount, AmountOf(CurrencyType.Coins));
        // Experience is not a currency state like the three above; it comes from the level state.
        data.Add(AnalyticsKeys.XPAmount, level.CurrentExperiencePoints);
    }

    private void AddStoryParameters(MessagePackAllowedTypeDictionary data) =>
        data.Add(AnalyticsKeys.EpisodesRead, player.TotalEpisodesReadCount);

    private void AddMarketingParameters(MessagePackAllowedTypeDictionary data)
    {
        data.Add(AnalyticsKeys.AFID, marketing.Afid);
        data.Add(AnalyticsKeys.IFA, Privacy.AdvertisingIdentifierController.AdvertisingId);
        data.Add(AnalyticsKeys.Network, marketing.GetNetworkParameter());
        data.Add(AnalyticsKeys.Campaign, marketing.Campaign);
        data.Add(AnalyticsKeys.Adgroup, marketing.Adgroup);
        data.Add(AnalyticsKeys.Creative, marketing.Creative);
    }

    /// <summary>
    /// The ad controller is looked up for each event, for it may be missing or have no
    /// segmentation; the segment name is then null.
    /// </summary>
    private void AddAdsParameters(MessagePackAllowedTypeDictionary data) =>
        AddIfPresent(data, AnalyticsKeys.AdSegment, gameSystems.Get<AdController>()?.SegmentationHandler?.ActiveSegmentName);

    // A new player's first events come before the currencies exist.
    private int AmountOf(CurrencyType currency) => resources.GetSingleCurrencyState(currency)?.Amount ?? 0;
}
