/*
 * Raises game events by hand and compares what the reporters send to analytics, attribution and
 * audience metrics. For analytics, Reported clears Events, raises one event synchronously and
 * writes the resulting requests as text, while Named finds a single request among those of the
 * launch. The outside services are local ones that record what they were told. Since Reported
 * empties the shared list, whatever a test needs from earlier events must be read before it is
 * called.
 */
using Vestrel.Ads;
using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.Closet;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.InApp;
using Vestrel.Folivar.OutsideServices;
using Vestrel.Folivar.PlayerData;
using Vestrel.Folivar.Session;
using Vestrel.Folivar.Story;
using Vestrel.Folivar.UserProgressLevels;
using Vestrel.Services;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Tests;

public sealed class ReporterTests : GameTest
{
    private List<Dictionary<string, object?>> Sent => [.. Events.OfType<MakeRequestEventData>().Select(request => request.RequestData.Dictionary)];

    /// <summary>
    /// An empty expectation means that nothing may be sent, as for a shortage without a type. The
    /// other cases show where one event splits: a reading that ends at an instruction counts as
    /// dropped and one that ends without as completed, a start at instruction 40 counts as
    /// continued, and two failed loads give two reports.
    /// </summary>
    [Fact]
    public void Game_events_are_reported_under_their_names_with_their_own_keys_first()
    {
        // The episodes below are only told of, not read.
        Service<StoryReadingController>().SceneObject.SetActive(false);
        var tag = Shared.Profiles.ProfilesContainer.GetProfile<StoryProfile>(1)!.Tag;
        (EventData Raised, string Expected)[] cases =
        [
            (new NotEnoughCurrencyEvent(this, CurrencyType.Gems, 9, type: ""), ""),
            (new NotEnoughCurrencyEvent(this, CurrencyType.Keys, 9, "Episode"), "InsufficientCurrency Amount=9 Currency=Keys Type=Episode"),
            (new UI.ViewShownEvent(this, "Plain", itemId: 3, "Menu"), "ViewShown Type=Plain"),
            (new EpisodeStartedEvent(this, 1, 2, firstReading: true, "Menu", instructionId: 40),
                $"EpisodeContinued Category={tag} EpisodeId=102 StoryId=1 Number=2 Type=FirstRead Placement=Menu InstructionId=40"),
            (new ReadingEndedEvent(this, 1, 1, firstReading: false, instructionId: 7),
                $"EpisodeDropped StoryId=1 EpisodeId=101 Number=1 Type=Replay Category={tag} InstructionId=7"),
            (new ReadingEndedEvent(this, 1, 1, firstReading: false, instructionId: null),
                $"EpisodeCompleted StoryId=1 EpisodeId=101 Number=1 Type=Replay Category={tag}"),
            (new LoadingFailedEvent(this, [new(3, 20), new(5, 90)]), "LoadingFailed Time=3 Number=20; LoadingFailed Time=5 Number=90"),
            (new PlayerSettingUpdatedEvent<bool>(this, PlayerSettingsType.Vibration, false), "SettingsChanged Name=Vibration Answer=Off"),
            (new CharacterLookSavedEvent(this, CharacterCustomizationType.PCCloset, newName: "", "{}", false, 1, null, true),
                "Appearance Placement=PCCloset Choice={} Type=Custom Category=Premium StoryId=1 Name="),
            (new LevelUpRewardCollectedEvent(this, 2, [CurrencyType.Gems.ToItem(5)]), "LevelUpRewardCollected Items={Gems: 5} Number=2"),
        ];

        Assert.All(cases, pair => Assert.Equal(pair.Expected, Reported(pair.Raised)));
    }

    /// <summary>
    /// Only the last card is put into the collection, and raising the event adds none. So the
    /// progress of the first set is 1 although the pack holds two of its cards, and the other sets
    /// stand at 0: three sets give [1,0,0]. Number is the sum of both cards' rarities, and Items
    /// keeps the order of the pack.
    /// </summary>
    [Fact]
    public void An_opened_pack_is_reported_with_its_rarities_and_the_progress_of_every_set_of_its_kind()
    {
        var profiles = Shared.Profiles.ProfilesContainer;
        var sets = profiles.GetAllProfiles<CardSetProfile>().FindAll(set => !set.IsSeasonal);
        var (first, last) = (sets[0].CardIds[0], sets[0].CardIds[^1]);
        Shared.CardCollection.CardCollectionState.AddCardToCollection(sets[0].ProfileId, last, isSeasonal: false);
        var rarities = profiles.GetProfiles<CardProfile>([first, last]).Sum(card => card.Rarity);

        Assert.Equal(
            $"CardPackOpened Id=1 Type=Permanent Items=[{last},{first}] Number={rarities} Text=[1{string.Concat(sets.Skip(1).Select(_ => ",0"))}]",
            Reported(new CardPackOpened(this, packId: 1, isSeasonal: false, [last, first])));
    }

    /// <summary>
    /// The day is noted before the restart, because the end must carry the date of the session that
    /// ended. Its time has to be near the 3 seconds played, which shows that the two days away are
    /// not counted.
    /// </summary>
    [Fact]
    public void The_end_of_a_session_is_reported_by_the_next_with_its_own_number_and_time()
    {
        Run(3);
        var day = DeviceClock.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        Restart(TimeSpan.FromDays(2));
        Step(2);

        var (end, start) = (Named("GameEnd"), Named("GameStart"));
        Assert.Equal<object?>([1, day, 2, true], [end["SessionNumber"], end["EventDate"], start["SessionNumber"], start["NotificationsEnabled"]]);
        Assert.InRange((long)end["Time"]!, 2, 4);
        Assert.Equal("Organic", start["Network"]);
    }

    /// <summary>
    /// Level 3 is raised too, to show that it is not passed on while level 5 is. Attribution gets
    /// the price times the tax factor and also the plain 2.5; audience metrics get the plain price
    /// alone. For the ad, 4.9 is cut to 4 rather than rounded, and with no media source given the
    /// network's name appears twice.
    /// </summary>
    [Fact]
    public void The_outside_services_hear_what_the_game_data_names()
    {
        var package = Shared.Profiles.ProfilesContainer.GetAllProfilesIncludingDerived<InAppPackageProfile>()[0];
        var product = new PurchasedProduct(package, new StoreListing("gems.small", 2.5m, "XTS", "2.50"));
        EventQueue.CallEventSync(new UserLeveledUpEvent(this, 3));
        EventQueue.CallEventSync(new UserLeveledUpEvent(this, 5));
        EventQueue.CallEventSync(new PurchaseAppliedEvent(this, product, "t1", "o1"));
        EventQueue.CallEventSync(new AdRewardedVideoRevenuePaid(this, "unit", "DailyGems", "Net", mediaSource: "", "Rewarded", 4.9, 0.1, "USD"));

        var sent = ((LocalAttributionService)Shared.Attribution).Events;
        var factor = (decimal)Shared.Profiles.ParametersContainer.GetParameters<InAppParameters>()!.DefaultTaxFactor;
        Assert.Equal(["level_5_reached", "purchase"], sent.Select(measured => measured.Name));
        Assert.Equal(
            ["gems.small", "t1", "XTS", (2.5m * factor).ToString(CultureInfo.InvariantCulture), "2.5"],
            sent[1].Parameters!.Values);

        var audience = (LocalAudienceMetrics)Shared.AudienceMetrics;
        Assert.Equal([new MeasuredPurchase(package.PackageId, package.PackageName, 2.5, "XTS", "Completed", "t1")], audience.Purchases);
        Assert.Equal([new MeasuredAd("unit", "DailyGems", "Net", 4, 1, "Net", "Rewarded", 0.1, "USD")], audience.Ads);
    }

    /// <summary>
    /// A number is stored as text, so 7 becomes "7", and a null leaves the network empty instead of
    /// failing. The status is absent from the data and keeps its value.
    /// </summary>
    [Fact]
    public void Conversion_data_changes_only_the_values_that_it_has()
    {
        Service<AppsFlyerController>().OnConversionDataSuccess("""{"campaign":7,"network":null,"media_source":"Radio"}""");

        var state = Shared.MarketingState.MarketingState;
        Assert.Equal(("Organic", "7", "", "Radio"), (state.Status, state.Campaign, state.Network, state.MediaSource));
        Assert.NotEmpty(state.Afid);
    }

    /// <summary>
    /// Single makes this a check as well: it throws if the event was not sent or was sent twice.
    /// </summary>
    private Dictionary<string, object?> Named(string name) => Sent.Single(data => name.Equals(data.GetValueOrDefault("EventName")));

    /// <summary>
    /// Gives an empty text when nothing was sent, and joins several requests with "; " in the order
    /// of sending.
    /// </summary>
    private string Reported(EventData raised)
    {
        Events.Clear();
        EventQueue.CallEventSync(raised);
        // Only the keys ahead of "EventTime" are written, which leaves out values that change from
        // run to run. An event's own keys must therefore be added before the common ones, or they
        // would be missing here. The name is put in front separately, as it is not among those
        // first keys.
        return string.Join("; ", Sent.Select(data => string.Join(
            ' ',
            data.TakeWhile(pair => pair.Key != "EventTime").Select(pair => $"{pair.Key}={pair.Value}").Prepend(data["EventName"]))));
    }
}
