/*
 * Holds up loading until the look configuration and the colour mapping have both reached their
 * accessor, and only then calls BodyMesh.CheckFile.
 */
namespace Vestrel.Folivar.Character;

public sealed class CharacterLookConfigTask() : AsyncLoadingTask("Loading Character Look Config", weight: 1)
{
    public const string CharacterLookConfigLoaderAsset = "CharacterLookConfigLoader";

    protected override async Task RunTaskAsync(ProgressChanged onProgressChanged)
    {
        var loader = InstantiateKept<CharacterLookConfigLoader>(CharacterLookConfigLoaderAsset);
        await Wait.Until(() => loader.IsLoaded);
        BodyMesh.CheckFile();
    }
}
