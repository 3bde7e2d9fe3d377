/*
 * Spawns the profiles controller, waits until it reports either success or an error, and turns an
 * error into an exception so that start-up does not go on without the data.
 */
namespace Vestrel.Folivar.Launch;

/// <summary>Loads the game data. Nothing before this task may read it.</summary>
internal sealed class ProfilesAndParametersTask() : AsyncLoadingTask("Loading game profiles and parameters", weight: 1)
{
    protected override async Task RunTaskAsync(ProgressChanged onProgressChanged)
    {
        var controller = await InstantiateKeptAsync<ProfilesController>(nameof(ProfilesController));
        // Waiting for IsLoaded alone would never end after a failed load.
        await Wait.Until(() => controller.IsLoaded || controller.LoadError is not null);
        if (controller.LoadError is { } error)
        {
            throw new InvalidDataException(error);
        }
    }
}
