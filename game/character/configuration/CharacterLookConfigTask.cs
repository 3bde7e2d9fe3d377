namespace Vestrel.Folivar.Character;

public sealed class CharacterLookConfigTask() : LoadingTask("Loading Character Look Config", weight: 1)
{
    public const string CharacterLookConfigLoaderAsset = "CharacterLookConfigLoader";

    private CharacterLookConfigLoader? _loader;

    public override bool IsDone => _loader is { IsLoaded: true };

    public override void StartTask(ProgressChanged onProgressChanged) =>
        _loader = InstantiateKept<CharacterLookConfigLoader>(CharacterLookConfigLoaderAsset);
}
