/*
 * Registers the recipe for the deep link object under the controller's name, which the start-up
 * task below uses to ask for it.
 */
namespace Vestrel.Folivar.DeepLinks;

internal static class DeepLinkTemplates
{
    public static void Register(SharedAssets shared) => Catalogue.AddTemplate(nameof(DeepLinkController), () =>
    {
        // The scheduler comes first because the controller subscribes through it when it wakes.
        var scheduler = new EventScheduler().On(nameof(DeepLinkController));
        var factory = new DeepLinkFactory(new DeepLinkProcessingController(shared.UI, shared.Profiles));
        return scheduler.Add(new DeepLinkController(shared.GameSystems, factory, scheduler));
    });
}

internal sealed class DeepLinkTask() : InstantiationTask("Initializing Deep Link", weight: 0.2f, nameof(DeepLinkController));
