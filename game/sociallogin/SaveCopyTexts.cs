using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.SocialLogin;

/// <summary>
/// What the found-save choice says of the two copies: what each holds, told apart by what differs, and what Restore keeps and gives up
/// of what was bought on this device. Members of a copy that say nothing a player knows (such as its lineage) are not read.
/// </summary>
internal sealed class SaveCopyTexts(ProfilesDataAccessor profiles, DateTime localNow, TimeZoneInfo zone, CultureInfo culture)
{
    /// <summary>
    /// Each copy by the story read last and how far into it, the gems, and when it was saved. Copies that read the same so far say
    /// their coins and keys where those differ, then how many episodes each has read and how many clothes its closet holds, and the
    /// second of their saving where the minute is the same. A copy whose time of saving is not known says the day it was last played.
    /// </summary>
    public (string OnDevice, string OnServer) Describe(string deviceCopy, long deviceSavedAt, string serverCopy, long serverSavedAt)
    {
        var (device, server) = (Parse(deviceCopy), Parse(serverCopy));
        var (onDevice, onServer) = (Held(device), Held(server));
        foreach (var figures in Figures)
        {
            if (onDevice != onServer)
            {
                break;
            }

            foreach (var (count, one, many) in figures)
            {
                if (count(device) is var mine && count(server) is var theirs && mine != theirs)
                {
                    onDevice += " · " + (mine == 1 ? Localized(one) : Format(many, mine));
                    onServer += " · " + (theirs == 1 ? Localized(one) : Format(many, theirs));
                }
            }
        }

        var withSeconds = onDevice == onServer && Time(deviceSavedAt, withSeconds: false) == Time(serverSavedAt, withSeconds: false);
        return (WithTime(onDevice, deviceSavedAt, withSeconds, device), WithTime(onServer, serverSavedAt, withSeconds, server));
    }

    /// <summary>
    /// What Restore does with the purchases that this device's copy holds and the server's lacks, a line for each kind; empty when there
    /// are none. An order that the copy recorded goes with it to the server's copy, and is paid there; a purchase that an older build
    /// only counted is lost with the copy, with nothing to say what it gave but its price.
    /// </summary>
    public static string Purchases(string deviceCopy, string serverCopy, CultureInfo culture)
    {
        List<string> lines = [];
        if (PaidOrder.CarriedOver(serverCopy, deviceCopy) is { Count: > 0 } carried)
        {
            lines.Add(Format("Restore keeps what was bought on this device: {0}", Bought(carried)));
        }

        var (mine, theirs) = (PaidOrder.UnrecordedIn(deviceCopy), PaidOrder.UnrecordedIn(serverCopy));
        if (mine.Count - theirs.Count is > 0 and var lost)
        {
            var dollars = mine.PriceInUsd - theirs.PriceInUsd;
            var what = dollars > 0 ? $"{Count(lost)}, {Format("${0}", dollars.ToString("0.00", culture))}" : Count(lost);
            lines.Add(Format("WARNING: Restore gives up what was bought on this device and is not in the saved game: {0}", what));
        }

        return string.Join("<br>", lines);
    }

    /// <summary>
    /// When a copy was saved, in the player's words and time zone: "today, 18:04", "yesterday, 09:30", "3 Jan, 18:04", or with the year
    /// when it was another year. Empty for a copy whose time is not known.
    /// </summary>
    public string Time(long savedAt, bool withSeconds)
    {
        if (savedAt <= 0)
        {
            return "";
        }

        var saved = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(savedAt), zone);
        var time = saved.ToString(withSeconds ? "HH:mm:ss" : "HH:mm", CultureInfo.InvariantCulture);
        return (localNow.Date - saved.Date).Days switch
        {
            0 => Format("today, {0}", time),
            1 => Format("yesterday, {0}", time),
            _ => saved.ToString(saved.Year == localNow.Year ? "d MMM" : "d MMM yyyy", culture) + ", " + time,
        };
    }

    /// <summary>The culture of the language that the player chose, for dates and money.</summary>
    public static CultureInfo PlayerCulture()
    {
        try
        {
            return CultureInfo.GetCultureInfo(Locales.Selected.Code);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    // The figures that tell copies apart where all before them agree, a group at a time, each said of one and of any other count.
    private static readonly (Func<JsonNode, int> Count, string One, string Many)[][] Figures =
    [
        [(root => Amount(root, CurrencyType.Coins), "1 coin", "{0} coins"), (root => Amount(root, CurrencyType.Keys), "1 key", "{0} keys")],
        [
            (root => root[nameof(PlayerStateAccessor)]["totalEpisodesReadCount"].AsInt, "1 episode read", "{0} episodes read"),
            (ClosetItems, "1 item of clothing", "{0} clothes"),
        ],
    ];

    private string WithTime(string held, long savedAt, bool withSeconds, JsonNode root) =>
        (Time(savedAt, withSeconds) is { Length: > 0 } when ? when : LastPlayed(root)) is { Length: > 0 } said ? $"{held} · {said}" : held;

    // The day the copy was last played, as it counts them (days since 1 January 1970), in the player's words; empty where not known.
    private string LastPlayed(JsonNode root)
    {
        var day = root[nameof(PlayerStateAccessor)]["sessionState"]["lastDayPlayed"].AsInt;
        if (day <= 0)
        {
            return "";
        }

        var played = DateTime.UnixEpoch.AddDays(day).Date;
        var when = (localNow.Date - played).Days switch
        {
            0 => Localized("today"),
            1 => Localized("yesterday"),
            _ => played.ToString(played.Year == localNow.Year ? "d MMM" : "d MMM yyyy", culture),
        };
        return Format("last played {0}", when);
    }

    private static int ClosetItems(JsonNode root) => root[nameof(PlayerStateAccessor)]["inventory"]["closetItems"] is JsonObject skeletons
        ? skeletons.Sum(skeleton => skeleton.Value is JsonObject kinds ? kinds.Sum(kind => kind.Value is JsonArray items ? items.Count : 0) : 0)
        : 0;

    private string Held(JsonNode root)
    {
        var gems = Format("{0} gems", Amount(root, CurrencyType.Gems));
        var narrative = root[nameof(NarrativeStateAccessor)];
        if (narrative["readingOrder"] is not JsonArray { Count: > 0 } order)
        {
            return $"{Localized("No story begun")} · {gems}";
        }

        var storyId = order[0].AsInt;
        // Story titles are translated with the episodes' texts.
        var title = profiles.ProfilesContainer.GetProfile<StoryProfile>(storyId)?.Title ?? "";
        var story = LocalizationUtility.GetLocalization(LocalizationTables.Conversation, title);
        var episode = narrative["storyStates"][storyId.ToString(CultureInfo.InvariantCulture)]["snapshot"]["conversationIndex"].AsInt + 1;
        return Format("{0}, episode {1}", story, episode) + " · " + gems;
    }

    // The currencies that the orders gave, summed, in the order they first came; an order of other things counts as a purchase.
    private static string Bought(List<PaidOrder> orders)
    {
        var currencies = orders.SelectMany(order => order.Payout)
            .Where(item => item.Type == ResourceTypes.Currency && Enum.TryParse<CurrencyType>(item.Value, out _))
            .GroupBy(item => item.Value)
            .Select(group => Format(CurrencyFormat(Enum.Parse<CurrencyType>(group.Key)), group.Sum(item => item.Amount)));
        var others = orders.Count(order => !order.Payout.Any(item => item.Type == ResourceTypes.Currency));
        return string.Join(", ", others > 0 ? currencies.Append(Count(others)) : currencies);
    }

    private static string CurrencyFormat(CurrencyType currency) => currency switch
    {
        CurrencyType.Gems => "{0} gems",
        CurrencyType.Keys => "{0} keys",
        _ => "{0} coins",
    };

    private static string Count(int purchases) => purchases == 1 ? Localized("1 purchase") : Format("{0} purchases", purchases);

    private static int Amount(JsonNode root, CurrencyType currency) =>
        root[nameof(ResourceStateAccessor)]["currencies"][currency.ToString()]["amount"].AsInt;

    private static JsonNode Parse(string copy) => JsonObject.IsObject(copy) ? JsonNode.Parse(copy) : new JsonObject();

    private static string Format(string text, params object[] values) => string.Format(CultureInfo.InvariantCulture, Localized(text), values);

    private static string Localized(string text) => LocalizationUtility.GetLocalization(LocalizationTables.UI, text);
}
