/*
 * Loads the two controllers' templates when the loading scene starts, spawns each once its load
 * completes, and holds the load handles until this object is destroyed.
 */
namespace Vestrel.Folivar.Launch;

/// <summary>Makes the loading controller and the input controller.</summary>
internal sealed class LoadingStarter(string loadingControllerAddress, string? inputControllerAddress) : VyrnBehaviour
{
    private LoadHandle? _loadingControllerHandle;
    private LoadHandle? _inputControllerHandle;

    protected override void OnStart() => StartLoading();

    /// <summary>
    /// The input controller's handle is still null here if no address was given.
    /// </summary>
    protected override void OnDestroy()
    {
        Assets.ReleaseAsset(_loadingControllerHandle);
        Assets.ReleaseAsset(_inputControllerHandle);
        base.OnDestroy();
    }

    private void StartLoading()
    {
        _loadingControllerHandle = LoadAndWake(loadingControllerAddress);
        if (inputControllerAddress is not null)
        {
            _inputControllerHandle = LoadAndWake(inputControllerAddress);
        }
    }

    /// <summary>
    /// The handle is returned to be kept, since OnDestroy needs it to release the asset.
    /// </summary>
    private static LoadHandle<SceneObject> LoadAndWake(string address) => Assets.Load<SceneObject>(address, tree => Template.Spawn(tree));
}
