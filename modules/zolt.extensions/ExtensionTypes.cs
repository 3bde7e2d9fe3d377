/*
 * Numbers the extension requests and responses and checks them against the core's enums. Request
 * members are cast to int when sent, so changing a number changes the request's type.
 */
namespace Vestrel.ZOLT;

public enum ExtensionRequestTypes
{
    GetProfiles = 102,
    GetSave = 104,
    SendSave = 108,
    DeleteFile = 109,
    GetSocialData = 226,
    SendSocialData = 231,
    DeleteSave = 600,
    Analytics = 1100,
    GameError = 1101,
}

public enum ExtensionResponseTypes
{
    SaveGame = 250,
    Profiles = 251,
}

/// <summary>Finds the extension numbers that the client's core also has a name for.</summary>
public static class ExtensionTypesValidator
{
    /// <summary>
    /// The cast keeps the number: 102 is yielded only if RequestType defines 102 too.
    /// </summary>
    public static IEnumerable<ExtensionRequestTypes> ValidateRequestTypes() =>
        Enum.GetValues<ExtensionRequestTypes>().Where(type => Enum.IsDefined((RequestType)type));

    public static IEnumerable<ExtensionResponseTypes> ValidateResponseTypes() =>
        Enum.GetValues<ExtensionResponseTypes>().Where(type => Enum.IsDefined((ResponseType)type));
}
