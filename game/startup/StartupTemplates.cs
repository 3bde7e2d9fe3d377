/*
 * Registers the loading scene and the templates that start-up later asks for by address. Register
 * creates the shared game data settings and the read-ahead at once, while each scene or controller
 * is built by its factory only when the catalogue calls it. The addresses are a contract with the
 * code that loads them: LoadingScene passes nameof(LoadingController) to its starter, and
 * ProfilesAndParametersTask asks for nameof(ProfilesController).
 */
using Vestrel.Folivar.FeatureStatus;
using Vestrel.Folivar.LoadingScreen;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Session;

namespace Vestrel.Folivar.Launch;

internal static class StartupTemplates
{
    private const string BuiltInGameData = "Folivar/Assets/Resources/Profiles";
    private const string DownloadedGameData = "Profiles";

    public static void Register(SharedAssets shared)
    {
        var online = shared.Config.IsOnline;
        var gameData = new ProfilesSettingsAccessor(new ProfilesSettings(BuiltInGameData, DownloadedGameData, online, online));
        // The loading and the profiles controller must get this same instance: LoadingTaskProvider
        // begins the reading on it, and ProfilesController is handed it afterwards. With two
        // instances the early reading would not reach the profiles.
        var readAhead = new GameDataReadAhead(gameData.Settings);

        InputControllerTemplate.Register(shared.TouchState, shared.InputMethod, FocusRing.Template);
        Catalogue.AddScene(LoadingScene.Name, () => LoadingScene.Build(shared));
        Catalogue.AddTemplate(GameLoadingAssetSwitcher.LoadingScreenAddress, () => LoadingScreenTemplate.Build(shared));
        Catalogue.AddTemplate(nameof(LoadingController), () => BuildLoadingController(shared, readAhead));
        Catalogue.AddTemplate(nameof(ProfilesController), () => BuildProfilesController(shared, gameData, readAhead));
        Catalogue.AddTemplate(nameof(SceneLoader), () => BuildSceneLoader(shared));
        Catalogue.AddTemplate(nameof(SessionStateController), () => BuildSessionStateController(shared));
        Catalogue.AddTemplate(
            nameof(FeatureStatusManager),
            () => new FeatureStatusManager(shared.GameSystems).On(nameof(FeatureStatusManager)));
        // The address comes from DownloaderTask and not from the type's name, so the two cannot
        // drift apart.
        Catalogue.AddTemplate(
            DownloaderTask.DownloadControllerAddress,
            () => new GameDownloadController(shared.GameSystems).On(DownloaderTask.DownloadControllerAddress));
    }

    private static LoadingController BuildLoadingController(SharedAssets shared, GameDataReadAhead readAhead)
    {
        var tasks = new LoadingTaskProvider(
            shared.Configurations,
            shared.SavedStates,
            shared.StorageSettings,
            shared.ZoltUser,
            shared.GameSystems,
            shared.Languages,
            readAhead);
        var readout = LoadingScreenTemplate.BuildDeveloperReadout(shared.Loading.LoadingData);

        // The provider sits on the object as a behaviour and is also the task source of the
        // controller. In the same way the readout is both a child of the object and the canvas
        // given to the controller.
        return tasks.On(nameof(LoadingController)).With(readout)
            .Add(new LoadingController(tasks, shared.Loading) { DebugLoadingDataCanvas = readout });
    }

    private static ProfilesController BuildProfilesController(
        SharedAssets shared,
        ProfilesSettingsAccessor settings,
        GameDataReadAhead readAhead)
    {
        var root = new SceneObject(nameof(ProfilesController));
        // Either requester is a behaviour on the same object as the controller. Offline, the dummy
        // one fills the place, so the objects provider gets a requester in both cases.
        IRemoteProfilesRequester requester = shared.Config.IsOnline
            ? root.Add(new ZOLT.ZoltProfileRequester())
            : root.Add(new DummyProfilesRequester());
        return root.Add(new ProfilesController(shared.Profiles, new ProfileObjectsProvider(settings, settings, requester), readAhead));
    }

    private static SceneLoader BuildSceneLoader(SharedAssets shared)
    {
        var coordinator = TransitionTemplates.Coordinator();
        var blocker = coordinator.Add(new SceneTransitionBlocker());

        // Coordinator, blocker and loader share one object, which takes the loader's name in place
        // of the one it was built with.
        return blocker.Add(new SceneLoader(shared.GameSystems, coordinator, blocker)).Named(nameof(SceneLoader));
    }

    private static SessionStateController BuildSessionStateController(SharedAssets shared)
    {
        var scheduler = new EventScheduler().On(nameof(SessionStateController));
        // The controller is added beside the scheduler that it is given, so the two live on one
        // object.
        return scheduler.Add(new SessionStateController(shared.GameSystems, shared.PlayerState, shared.Loading, scheduler));
    }
}
