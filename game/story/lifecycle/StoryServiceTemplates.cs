/*
 * Registers how each story service is built, under the name of its type, which is also the name
 * StoryTask instantiates it by. Register hands over factories only; the services come into being
 * when those run.
 */
namespace Vestrel.Folivar.Story;

internal static class StoryServiceTemplates
{
    public static void Register(SharedAssets shared)
    {
        AddService(() => new StoryStatsController(shared.Story, shared.Reading, shared.Profiles, shared.Narrative));
        Catalogue.AddTemplate(nameof(StorySnapshotController), () => BuildSnapshotController(shared));
        Catalogue.AddTemplate(nameof(StoryReadingController), () => BuildReadingController(shared));
    }

    private static void AddService<T>(Func<T> create) where T : Component =>
        Catalogue.AddTemplate(typeof(T).Name, () => create().On(typeof(T).Name));

    private static StorySnapshotController BuildSnapshotController(SharedAssets shared)
    {
        var root = new SceneObject(nameof(StorySnapshotController));
        // The storage is put on the controller's own scene object.
        return root.Add(new StorySnapshotController(shared.Story, shared.Reading, Saving.SaveTemplates.StorageOn(root, shared)));
    }

    private static StoryReadingController BuildReadingController(SharedAssets shared)
    {
        // One scheduler serves as the component that the controller is added beside and as the one
        // it raises its events through.
        var scheduler = new EventScheduler().On(nameof(StoryReadingController));
        return scheduler.Add(new StoryReadingController(
            shared.Story, shared.GameSystems, shared.Resources, shared.UI, shared.Profiles, shared.Narrative, shared.Reading, scheduler));
    }
}
