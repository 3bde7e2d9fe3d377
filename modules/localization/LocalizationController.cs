/*
 * A RequestLocaleChange event, subscribed to on start, leads to SetLocale, which finds the locale,
 * downloads its content, selects it and then raises LocaleChanged. Because selection comes last,
 * an unknown locale or a failed download leaves the selected language and the remembered code as
 * they were.
 */
namespace Vestrel.Localization;

/// <summary>Switches the language, once that language's content is on the device.</summary>
public sealed class LocalizationController : EventScheduler
{
    private const string LabelPrefix = "init-";

    private readonly GameLogger _logger = GameLogger.CreateLogger<LocalizationController>(ColorPalette.Caramel);
    private string? _currentLocaleCode;

    public async Task SetLocale(string localeCode)
    {
        if (localeCode == _currentLocaleCode)
        {
            return;
        }

        await Locales.Initialized();

        if (FindLocale(localeCode) is not { } locale)
        {
            _logger.LogWarning($"Locale with code {localeCode} not found.");
            return;
        }

        _logger.LogInfo($"Started downloading assets for locale {localeCode}.");
        if (!await new DownloadHandler().DownloadAssetAsync(LabelPrefix + localeCode))
        {
            _logger.LogError($"Failed to download assets for locale {localeCode}.");
            return;
        }

        _logger.LogInfo($"Assets for locale {localeCode} downloaded successfully.");
        await Wait.NextFrame;

        _logger.LogInfo($"Updated locale to {locale.DisplayName}.");
        Locales.Selected = locale;
        // Keeps the code that was asked for, not the one found, so that repeating a request that
        // fell back to a generic locale returns early.
        _currentLocaleCode = localeCode;
        CallEvent(new LocaleChanged(this, localeCode));
    }

    protected override void OnStart() => Subscribe<RequestLocaleChange>(request => SetLocale(request.NewLocale).Forget());

    private Locale? FindLocale(string code)
    {
        if (Locales.Find(code) is { } exact)
        {
            return exact;
        }

        // Needs at least two parts: "pt-BR" gives "pt", while a plain "pt" has nothing more
        // general to try.
        if (code.Split('-') is not [var language, _, ..])
        {
            return null;
        }

        _logger.LogInfo($"Attempting to fall back to the generic locale code {language} for the specified locale {code}.");
        return Locales.Find(language);
    }
}
