/*
 * Starts the three story services side by side, waits until all exist, and only then gives the
 * reading controller the snapshot controller, which it cannot load, save or delete snapshots
 * without.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Makes the story services, which then live for the rest of the run.</summary>
internal sealed class StoryTask() : AsyncLoadingTask("Loading story", weight: 1)
{
    protected override async Task RunTaskAsync(ProgressChanged onProgressChanged)
    {
        var snapshots = LoadAndInstantiateController<StorySnapshotController>();
        var reading = LoadAndInstantiateController<StoryReadingController>();
        await Task.WhenAll(snapshots, reading, LoadAndInstantiateController<StoryStatsController>());
        (await reading).Init(await snapshots);
    }

    private static Task<T> LoadAndInstantiateController<T>() where T : class => InstantiateKeptAsync<T>(typeof(T).Name);
}
