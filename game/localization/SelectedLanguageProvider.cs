/*
 * Chooses, stores and checks the player's language code. Initialize must run first, since the list
 * of languages comes from its provider; until then, and again after a static reset, no code counts
 * as supported.
 */
namespace Vestrel.Folivar.Localization;

/// <summary>The player's language: the stored choice, else the device's, as long as the game offers it.</summary>
public static class SelectedLanguageProvider
{
    public const string DefaultLanguage = "en";
    public const string PreferenceKey = "SelectedLanguage";

    private static LanguageProvider? _provider;

    static SelectedLanguageProvider() => StaticState.OnReset(() => _provider = null);

    public static void Initialize(LanguageProvider provider) => _provider = provider;

    public static string GetSelectedLocale()
    {
        var code = Preferences.GetString(PreferenceKey, LocalizationUtility.GetDeviceLanguageCode());
        // Checked on every read: a stored or device code that the game doesn't offer gives "en",
        // and the stored choice stays unchanged.
        return IsLocaleSupported(code) ? code : DefaultLanguage;
    }

    public static void SetSelectedLocale(string code) => Preferences.SetString(PreferenceKey, code);

    public static bool IsLocaleSupported(string code) => _provider?.Languages.Any(language => language.Code == code) ?? false;
}
