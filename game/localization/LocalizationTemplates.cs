/*
 * Registers the template under the name by which LocalizationTask instantiates the controller.
 */
namespace Vestrel.Folivar.Localization;

internal static class LocalizationTemplates
{
    public static void Register() =>
        Catalogue.AddTemplate(nameof(LocalizationController), () => new LocalizationController().On(nameof(LocalizationController)));
}
