namespace Vestrel.ZOLT;

/// <summary>The payloads of the two social requests, from the user ids by provider name, and the reading of the answer.</summary>
public interface ISocialDataFactory
{
    MessagePackAllowedTypeDictionary CreateGetSocialRequestData(IReadOnlyDictionary<string, string> socialUsernames);

    MessagePackAllowedTypeDictionary CreateSendSocialRequestData(IReadOnlyDictionary<string, string> socialUsernames, string? username);

    List<ISocialData> CreateSocialData(Response response);
}
