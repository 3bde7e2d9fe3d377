using Vestrel.Folivar.LoadingScreen;
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Launch;

/// <summary>The first scene: it shows the loading screen, runs the start-up tasks and then opens the game.</summary>
internal static class LoadingScene
{
    public const string Name = "LoadingScene";

    public static IEnumerable<SceneObject> Build(SharedAssets shared) =>
    [
        LoadingScreenTemplate.BuildPictures(),
        new GameStartController(shared.GameSystems, shared.Story, shared.Narrative, nameof(SceneLoader)).On(nameof(GameStartController)),
        new ProfileLocaleUpdater(shared.Profiles).On(nameof(ProfileLocaleUpdater)),
        new ZOLT.ZoltResourceCacher().On(nameof(ZOLT.ZoltResourceCacher)).KeptAcrossScenes(),
        new LoadingStarter(nameof(LoadingController), InputControllerTemplate.Address).On(nameof(LoadingStarter)),
    ];
}
