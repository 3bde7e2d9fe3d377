namespace Vestrel.Folivar.LoadingScreen;

/// <summary>Shows the first scene's pictures one after another, with the loading screen in front of them.</summary>
internal sealed class GameLoadingAssetSwitcher(IReadOnlyList<GameLoadingAssetSwitcher.AssetToShow> assetsToShow) : VyrnBehaviour
{
    public const string LoadingScreenAddress = "LoadingScreen";

    private LoadHandle? _loadingScreenHandle;

    protected override void OnStart()
    {
        _loadingScreenHandle = Assets.Load<SceneObject>(LoadingScreenAddress, screen => Template.Spawn(screen, SceneObject));
        StartRoutine(ShowPictures());
    }

    protected override void OnDestroy()
    {
        Assets.ReleaseAsset(_loadingScreenHandle);
        base.OnDestroy();
    }

    private IEnumerator ShowPictures()
    {
        foreach (var asset in assetsToShow)
        {
            asset.Picture.SetActive(true);
            yield return Wait.Seconds(asset.ShowTime);
        }
    }

    /// <param name="ShowTime">The seconds until the next picture joins it.</param>
    public sealed record AssetToShow(SceneObject Picture, float ShowTime);
}
