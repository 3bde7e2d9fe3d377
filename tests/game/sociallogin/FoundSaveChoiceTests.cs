using Vestrel.Folivar.SocialLogin;
using Vestrel.Localization;

namespace Vestrel.Folivar.Tests.SocialLogin;

public sealed class FoundSaveChoiceTests : GameTest
{
    private static readonly DateTime Now = new(2027, 1, 15, 18, 30, 0);

    private const string Order = """{"id":"t1","payout":[{"type":"currency","value":"Gems","amount":1450}],"priceInUsd":"49.99"}""";
    private const string Keys = """{"id":"t2","payout":[{"type":"currency","value":"Keys","amount":5}],"priceInUsd":"4.99"}""";
    private const string Outfit = """{"id":"t3","payout":[{"type":"closetItem","value":"Outfits","id":7}],"priceInUsd":"9.99"}""";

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
        var texts = new SaveCopyTexts(Shared.Profiles, Now, TimeZoneInfo.FindSystemTimeZoneById(zone), CultureInfo.InvariantCulture);
        Assert.Equal(expected, texts.Time(Stamp(savedAt), withSeconds: false));
    }

    [Fact]
    public void A_copy_whose_time_is_not_known_says_nothing_of_it() =>
        Assert.Equal("", Texts().Time(0, withSeconds: false));

    [Theory]
    // Told apart by the story and gems alone, as before: the coins that differ too are left out.
    [InlineData(142, 350, 4, 900, 420, 4, "18:04", "18:10",
        "The Lantern Keeper, episode 1 · 142 gems · today, 18:04", "The Lantern Keeper, episode 1 · 900 gems · today, 18:10")]
    [InlineData(142, 350, 4, 142, 420, 4, "18:04", "18:10",
        "The Lantern Keeper, episode 1 · 142 gems · 350 coins · today, 18:04",
        "The Lantern Keeper, episode 1 · 142 gems · 420 coins · today, 18:10")]
    [InlineData(142, 350, 4, 142, 350, 2, "18:04", "18:04",
        "The Lantern Keeper, episode 1 · 142 gems · 4 keys · today, 18:04", "The Lantern Keeper, episode 1 · 142 gems · 2 keys · today, 18:04")]
    [InlineData(142, 350, 4, 142, 300, 5, "18:04", "18:04",
        "The Lantern Keeper, episode 1 · 142 gems · 350 coins · 4 keys · today, 18:04",
        "The Lantern Keeper, episode 1 · 142 gems · 300 coins · 5 keys · today, 18:04")]
    // One of a kind is said so.
    [InlineData(142, 1, 1, 142, 350, 4, "18:04", "18:04",
        "The Lantern Keeper, episode 1 · 142 gems · 1 coin · 1 key · today, 18:04",
        "The Lantern Keeper, episode 1 · 142 gems · 350 coins · 4 keys · today, 18:04")]
    // Saved in the same minute, holding the same: the seconds tell which is which.
    [InlineData(142, 350, 4, 142, 350, 4, "18:04:05", "18:04:40",
        "The Lantern Keeper, episode 1 · 142 gems · today, 18:04:05", "The Lantern Keeper, episode 1 · 142 gems · today, 18:04:40")]
    public void Copies_that_read_the_same_in_story_episode_and_gems_say_what_differs(
        int gems, int coins, int keys, int serverGems, int serverCoins, int serverKeys, string savedAt, string serverSavedAt,
        string onDevice, string onServer)
    {
        var said = Texts().Describe(
            Copy(gems, coins, keys), Stamp($"2027-01-15T{savedAt}Z"), Copy(serverGems, serverCoins, serverKeys), Stamp($"2027-01-15T{serverSavedAt}Z"));
        Assert.Equal((onDevice, onServer), said);
    }

    [Theory]
    // The same story, gems, coins and keys: what each has read, then its closet, and a copy without a stamp says the day it was played.
    [InlineData("""{"totalEpisodesReadCount":3}""", """{"totalEpisodesReadCount":5,"sessionState":{"lastDayPlayed":20833}}""",
        "The Lantern Keeper, episode 1 · 142 gems · 3 episodes read · today, 18:04",
        "The Lantern Keeper, episode 1 · 142 gems · 5 episodes read · last played today")]
    [InlineData("""{"inventory":{"closetItems":{"Outfits":{"Casual":[7,8]}}}}""", """{"sessionState":{"lastDayPlayed":20829}}""",
        "The Lantern Keeper, episode 1 · 142 gems · 2 clothes · today, 18:04",
        "The Lantern Keeper, episode 1 · 142 gems · 0 clothes · last played 11 Jan")]
    [InlineData("""{"totalEpisodesReadCount":1,"inventory":{"closetItems":{"Outfits":{"Casual":[7]}}}}""", """{"totalEpisodesReadCount":2}""",
        "The Lantern Keeper, episode 1 · 142 gems · 1 episode read · 1 item of clothing · today, 18:04",
        "The Lantern Keeper, episode 1 · 142 gems · 2 episodes read · 0 clothes")]
    [InlineData("{}", """{"sessionState":{"lastDayPlayed":20832}}""",
        "The Lantern Keeper, episode 1 · 142 gems · today, 18:04", "The Lantern Keeper, episode 1 · 142 gems · last played yesterday")]
    public void Copies_that_agree_in_every_figure_shown_say_what_was_read_the_closet_and_when_each_last_changed(
        string player, string serverPlayer, string onDevice, string onServer) =>
        Assert.Equal(
            (onDevice, onServer),
            Texts().Describe(Copy(player: player), Stamp("2027-01-15T18:04:00Z"), Copy(player: serverPlayer), 0));

    [Theory]
    // A recorded order that only this device's copy holds goes with Restore, and is paid in the copy restored.
    [InlineData($$"""{"purchasesTotal":1,"totalMoneySpent":"49.99","paidOrders":[{{Order}}]}""", "{}",
        "Restore keeps what was bought on this device: 1450 gems")]
    [InlineData($$"""{"purchasesTotal":3,"paidOrders":[{{Order}},{{Keys}},{{Outfit}}]}""", $$"""{"purchasesTotal":1,"paidOrders":[{{Keys}}]}""",
        "Restore keeps what was bought on this device: 1450 gems, 1 purchase")]
    [InlineData($$"""{"owedOrders":[{{Order}}]}""", $$"""{"grantedTransactionIds":["t2"]}""",
        "Restore keeps what was bought on this device: 1450 gems")]
    [InlineData($$"""{"purchasesTotal":1,"paidOrders":[{{Order}}]}""", $$"""{"purchasesTotal":1,"paidOrders":[{{Order}}]}""", "")]
    [InlineData($$"""{"purchasesTotal":1,"paidOrders":[{{Order}}]}""", """{"grantedTransactionIds":["t1"]}""", "")]
    // An older build counted its purchases and recorded no orders: what the server's copy does not count is lost, and said so.
    [InlineData("""{"purchasesTotal":1,"totalMoneySpent":"49.99"}""", """{"purchasesTotal":0}""",
        "WARNING: Restore gives up what was bought on this device and is not in the saved game: 1 purchase, $49.99")]
    [InlineData("""{"purchasesTotal":3,"totalMoneySpent":"69.97"}""", """{"purchasesTotal":1,"totalMoneySpent":"9.99"}""",
        "WARNING: Restore gives up what was bought on this device and is not in the saved game: 2 purchases, $59.98")]
    [InlineData("""{"purchasesTotal":2}""", "{}",
        "WARNING: Restore gives up what was bought on this device and is not in the saved game: 2 purchases")]
    // Counted in the copy that both went on from: the server's has it too.
    [InlineData("""{"purchasesTotal":1,"totalMoneySpent":"49.99"}""", """{"purchasesTotal":1,"totalMoneySpent":"49.99"}""", "")]
    // The server's copy's own recorded purchase does not stand for the device's older one.
    [InlineData("""{"purchasesTotal":1,"totalMoneySpent":"49.99"}""", $$"""{"purchasesTotal":1,"totalMoneySpent":"4.99","paidOrders":[{{Keys}}]}""",
        "WARNING: Restore gives up what was bought on this device and is not in the saved game: 1 purchase, $49.99")]
    [InlineData($$"""{"purchasesTotal":2,"totalMoneySpent":"54.98","paidOrders":[{{Keys}}]}""", "{}",
        "Restore keeps what was bought on this device: 5 keys<br>"
        + "WARNING: Restore gives up what was bought on this device and is not in the saved game: 1 purchase, $49.99")]
    public void Restore_says_what_it_keeps_and_gives_up_of_what_was_bought_on_this_device(string onDevice, string onServer, string said) =>
        Assert.Equal(said, SaveCopyTexts.Purchases(Copy(purchases: onDevice), Copy(purchases: onServer), CultureInfo.InvariantCulture));

    [Fact]
    public void Restore_says_what_it_gives_up_in_the_players_language_and_money_format()
    {
        Locales.Selected = Locales.Find("es")!;
        var texts = new SaveCopyTexts(Shared.Profiles, Now, TimeZoneInfo.Utc, CultureInfo.GetCultureInfo("es"));

        Assert.Equal(
            "ATENCIÓN: al recuperar se pierde lo comprado en este dispositivo que no está en la partida guardada: 1 compra, 49,99 US$",
            SaveCopyTexts.Purchases(Copy(purchases: """{"purchasesTotal":1,"totalMoneySpent":"49.99"}"""), Copy(), CultureInfo.GetCultureInfo("es")));
        Assert.Equal(
            ("Quien guarda la luz, episodio 1 · 142 gemas · 350 monedas · hoy, 18:04", "Quien guarda la luz, episodio 1 · 142 gemas · 300 monedas"),
            texts.Describe(Copy(coins: 350), Stamp("2027-01-15T18:04:00Z"), Copy(coins: 300), 0));
    }

    private SaveCopyTexts Texts() => new(Shared.Profiles, Now, TimeZoneInfo.Utc, CultureInfo.InvariantCulture);

    private static long Stamp(string savedAt) => DateTimeOffset.Parse(savedAt, CultureInfo.InvariantCulture).ToUnixTimeSeconds();

    // A copy of the save document with what the choice reads of it, and the lineage that a copy from the server carries.
    private static string Copy(int gems = 142, int coins = 350, int keys = 4, string purchases = "{}", string player = "{}") =>
        $"{{\"~version\":{{\"a1\":3}},\"PlayerStateAccessor\":{player},\"ResourceStateAccessor\":{{\"currencies\":{{"
        + $"\"Gems\":{{\"amount\":{gems}}},\"Keys\":{{\"amount\":{keys}}},\"Coins\":{{\"amount\":{coins}}}}}}},"
        + "\"NarrativeStateAccessor\":{\"readingOrder\":[1],\"storyStates\":{\"1\":{\"snapshot\":{\"conversationIndex\":0}}}},"
        + $"\"PurchaseStateAccessor\":{purchases}}}";
}
