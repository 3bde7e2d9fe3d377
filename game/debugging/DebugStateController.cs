/*
 * Writes the shared DebugState to storage as JSON and reads it back into the same object, so its
 * other holders see the loaded values. DebugTask creates the controller during loading and awaits
 * the load.
 */
namespace Vestrel.Folivar.Debugging;

/// <summary>Keeps the <see cref="DebugState"/> in a file of its own beside the save.</summary>
public sealed class DebugStateController(VyrnBehaviourContainer container, DebugState debugState, IStorageProvider storageProvider)
    : RegistrableVyrnBehaviour(container)
{
    private const string DebugStateKey = "DebugState";

    /// <summary>
    /// Nobody waits for this save: Forget lets the caller go on at once.
    /// </summary>
    public void SaveDebugState() => storageProvider.Storage().Save(JsonEncoder.ToJsonString(debugState), isCritical: true, DebugStateKey).Forget();

    public async Task LoadDebugState()
    {
        var text = await storageProvider.Storage().Load(DebugStateKey);
        try
        {
            // Empty text means that nothing was stored, and the switches keep their present
            // values.
            if (!string.IsNullOrEmpty(text))
            {
                debugState.Decode(new JsonDecoder(text));
            }
        }
        catch (JsonFormatException error)
        {
            Log.Warning($"The debug switches cannot be read and stay off: {error.Message}");
        }
    }
}

internal sealed class DebugTask() : AsyncLoadingTask("Debug Task", weight: 0)
{
    protected override async Task RunTaskAsync(ProgressChanged onProgressChanged)
    {
        IsDone = !Runtime.IsDebug;
        var controller = await InstantiateKeptAsync<DebugStateController>(nameof(DebugStateController));
        await controller.LoadDebugState();
    }
}
