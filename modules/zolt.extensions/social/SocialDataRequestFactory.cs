/*
 * Builds the payloads of the two social requests and turns the answer's user list into
 * ISocialData. The sending payload is the asking one plus the chosen username. ReadUsers does the
 * parsing for both factories, which differ only in the type they create for each user.
 */
namespace Vestrel.ZOLT;

public class SocialDataRequestFactory : ISocialDataFactory
{
    private const string Username = "username";
    private const string UsersKey = "users";
    private const string UserNameKey = "username";
    private const string LastActiveTimeKey = "lastActiveTime";

    /// <summary>
    /// The provider names have to equal ISocialLoginProvider.ProviderName; an id under another name
    /// is not sent.
    /// </summary>
    private static readonly (string Provider, string Key)[] PlatformKeyMap =
        [("Facebook", "facebookId"), ("Google", "googleId"), ("Apple", "appleId"), ("Amazon", "amazonId"), ("Huawei", "huaweiId")];

    public MessagePackAllowedTypeDictionary CreateGetSocialRequestData(IReadOnlyDictionary<string, string> socialUsernames)
    {
        var data = new MessagePackAllowedTypeDictionary();
        foreach (var (provider, key) in PlatformKeyMap)
        {
            // Every key is sent, with "" for an account not signed in: given only Google with
            // "g1", googleId is "g1" and the other four are empty.
            data.Add(key, socialUsernames.GetValueOrDefault(provider, ""));
        }

        return data;
    }

    public MessagePackAllowedTypeDictionary CreateSendSocialRequestData(
        IReadOnlyDictionary<string, string> socialUsernames, string? username)
    {
        var data = CreateGetSocialRequestData(socialUsernames);
        data.Add(Username, username);
        return data;
    }

    public virtual List<ISocialData> CreateSocialData(Response response) =>
        ReadUsers(response, (username, lastActiveTime) => new SocialData { Username = username, LastActiveTime = lastActiveTime });

    /// <summary>What is not a list of maps reads as no user at all.</summary>
    protected static List<ISocialData> ReadUsers(Response response, Func<string?, double, ISocialData> create) =>
    [
        .. (response.Data.GetValueOrDefault(UsersKey) as object?[] ?? []).OfType<Dictionary<object, object?>>()
            .Select(user => create(user.GetValueOrDefault(UserNameKey) as string, NumberOrZero(user.GetValueOrDefault(LastActiveTimeKey)))),
    ];

    /// <summary>
    /// The number may arrive as an int, a long or a double, and each is converted. Null or a string
    /// gives 0, even a string of digits.
    /// </summary>
    private static double NumberOrZero(object? value) =>
        value?.GetType().IsPrimitive == true ? Convert.ToDouble(value, CultureInfo.InvariantCulture) : 0;
}

public sealed class GameSocialDataFactory : SocialDataRequestFactory
{
    /// <summary>
    /// Replaces only the created type; the payloads stay those of the base class.
    /// </summary>
    public override List<ISocialData> CreateSocialData(Response response) =>
        ReadUsers(response, (username, lastActiveTime) => new GameSocialData(username, lastActiveTime));
}
