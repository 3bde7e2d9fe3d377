/*
 * Sets up localization during loading: it creates the controller, then applies the player's
 * language.
 */
namespace Vestrel.Folivar.Localization;

internal sealed class LocalizationTask(LanguageProvider languageProvider) : AsyncLoadingTask("Setting up localization", weight: 1)
{
    protected override async Task RunTaskAsync(ProgressChanged onProgressChanged)
    {
        var controller = await InstantiateKeptAsync<LocalizationController>(nameof(LocalizationController));
        // Must come before GetSelectedLocale, which without a provider would find no language
        // supported and return the default.
        SelectedLanguageProvider.Initialize(languageProvider);
        await controller.SetLocale(SelectedLanguageProvider.GetSelectedLocale());
    }
}
