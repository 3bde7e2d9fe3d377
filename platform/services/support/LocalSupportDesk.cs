namespace Vestrel.Services;

/// <summary>Shows one page of help, in the game's language, and remembers what it was told.</summary>
public sealed class LocalSupportDesk : ISupportDesk
{
    private const string Title = "Help Center";
    private const string Close = "Done";
    private const string Help = "Your progress is saved as you read. Sign in under Settings to carry it to another device.";
    private const string QuoteId = "When you write to us, tell us your ID, {0}: it is at the top of Settings.";

    // Offline the game has no account on the server, so there is no ID to quote.
    private const string NoId = "When you write to us, tell us what happened and when: a game that plays offline has no ID for us to look up.";

    public string OriginMarker => "support";

    public (string PlatformId, string Domain, IReadOnlyDictionary<string, object> Configuration)? Installation { get; private set; }

    public IReadOnlyDictionary<string, string>? User { get; private set; }

    public IReadOnlyDictionary<string, object>? LastFaqConfiguration { get; private set; }

    public string? PushToken { get; private set; }

    /// <summary>Puts a text of the page into the language that the player reads; called each time the page opens.</summary>
    public Func<string, string> Translate { get; init; } = text => text;

    public List<IReadOnlyDictionary<string, object>> Pushes { get; } = [];

    public void Install(string platformId, string domain, IReadOnlyDictionary<string, object> configuration) =>
        Installation = (platformId, domain, configuration);

    public void Login(IReadOnlyDictionary<string, string> user) => User = user;

    public void Logout() => User = null;

    public void ShowFaqs(IReadOnlyDictionary<string, object> configuration)
    {
        LastFaqConfiguration = configuration;
        var id = User?.GetValueOrDefault("userName");
        var quote = string.IsNullOrEmpty(id) ? Translate(NoId) : string.Format(CultureInfo.InvariantCulture, Translate(QuoteId), id);
        SystemDialog.Show(Translate(Title), Translate(Help) + "\n\n" + quote, _ => { }, Translate(Close));
    }

    public void RegisterPushToken(string token) => PushToken = token;

    public void HandlePush(IReadOnlyDictionary<string, object> message) => Pushes.Add(message);
}
