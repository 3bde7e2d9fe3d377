namespace Vestrel.Core;

public static class LanguageUtility
{
    /// <summary>The two-letter code of a system language that the game knows; "en" for every other.</summary>
    public static string GetLanguageCode(CultureInfo language) => language.TwoLetterISOLanguageName switch
    {
        "fr" or "de" or "it" or "ru" or "es" => language.TwoLetterISOLanguageName,
        "hr" or "sr" or "bs" or "sh" => "hr",
        _ => "en",
    };
}
