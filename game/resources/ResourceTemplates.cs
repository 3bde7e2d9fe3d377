/*
 * Registers a named recipe that builds the ResourceController from the shared assets, and declares
 * the loading task that instantiates it by the same name. Register therefore has to run before the
 * task does.
 */
using Vestrel.Loading;

namespace Vestrel.Folivar.Resources;

internal static class ResourceTemplates
{
    public const string Controller = "ResourceController";

    public static void Register(SharedAssets shared) => Catalogue.AddTemplate(Controller, () => BuildController(shared));

    private static ResourceController BuildController(SharedAssets shared)
    {
        // The scheduler is made first because the controller takes it in its constructor; the
        // controller is then added beside it.
        var scheduler = new EventScheduler().On(Controller);
        var controller = new ResourceController(
            shared.Resources,
            shared.GameSystems,
            shared.ResourceState,
            shared.Quests,
            shared.PlayerState,
            shared.Narrative,
            shared.Profiles,
            shared.LookConfig,
            shared.ItemProfileTypeMapping,
            scheduler);

        return scheduler.Add(controller).Having(new UndisplayedRewardsCollector(shared.UI, shared.Resources, shared.Profiles));
    }
}

public sealed class ResourcesTask() : InstantiationTask("Loading Resources", weight: 1, ResourceTemplates.Controller);
