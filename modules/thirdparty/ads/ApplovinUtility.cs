/*
 * Turns an ad error into text, adding a second line for the mediated error only when that has a
 * message.
 */
using Vestrel.Services;

namespace Vestrel.ThirdParty;

public static class ApplovinUtility
{
    public static string FormatErrorMessage(AdError? error) => error switch
    {
        null => "Unknown error",
        { MediatedMessage: null or "" } => $"Error {error.Code}: {error.Message}\n",
        _ => $"Error {error.Code}: {error.Message}\nMediated error {error.MediatedCode}: {error.MediatedMessage}\n",
    };
}
