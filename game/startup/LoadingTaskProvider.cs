/*
 * Builds the ordered list of start-up tasks and hands each one the configuration, state holders
 * and services it needs. The list is made on the first read of Tasks, which also starts reading
 * the game data in the background. The tasks are all constructed then, but do their work later, so
 * a constructor here must not count on the result of an earlier task.
 */
using Vestrel.Folivar.FeatureStatus;
using Vestrel.Folivar.Saving;
using Vestrel.Folivar.Session;
using Vestrel.Folivar.Sound;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Launch;

/// <summary>The order in which the game comes up. Each task may rely on all that stands above it.</summary>
internal sealed class LoadingTaskProvider(
    ConfigurationContainer gameConfigContainer,
    MultiSerializableContainer statesContainer,
    StorageSettingsAccessor storageSettings,
    ZoltUserAccessor zoltUserAccessor,
    VyrnBehaviourContainer gameSystems,
    LanguageProvider languageProvider,
    GameDataReadAhead gameData) : VyrnBehaviour, ILoadingTaskProvider
{
    /// <summary>
    /// Built once and kept: later reads give the same task objects, and the reading of the game
    /// data is not begun again.
    /// </summary>
    public IEnumerable<ILoadingTask> Tasks => field ??= SetTasks();

    private List<ILoadingTask> SetTasks()
    {
        var config = gameConfigContainer.GetActiveBuildConfig<GameConfig>()!;
        // SavegameTask and SoundsTask share this accessor. SoundsTask reads the player's volumes
        // through it, so it has to stay below SavegameTask.
        var player = Holder<PlayerStateAccessor>();

        // The files are read on a worker from now on, and published when their task comes: nothing may read the data before it.
        gameData.Begin();

        // When moving a task, check what it reads: one that needs game data belongs below
        // ProfilesAndParametersTask. Tasks inside one concurrent group should not count on each
        // other having finished.
        return
        [
            new SetFrameRateTask(),
            new Debugging.ConsoleOutputControllerTask(config),
            new Debugging.ErrorLogReporterTask(),
            new OutsideServices.CrashReporterTask(),
            new AssetCatalogueSetupTask(),
            new DownloaderTask(),
            new Online.AuthenticationTask(),
            new LocalizationTask(languageProvider),
            new ConcurrentLoadingTasksAggregate(
            [
                new Online.ZoltTask(config),
                new Debugging.DebugTask(),
                new CharacterLookConfigTask(),
                new SceneObjectPoolTask(),
                new Overlay.OverlayTask(),
            ]),
            new SavegameTask(config, storageSettings, player, zoltUserAccessor, gameSystems),
            new Online.AbTestsTask(),
            new ProfilesAndParametersTask(),
            new FeatureStatusTask(),
            new CardCollection.CardCollectionTask(),
            new UserProgressLevels.UserProgressLevelTask(),
            new AnalyticsControllerTask(),
            new ResourcesTask(),
            new Privacy.PrivacyTask(Holder<Marketing.MarketingStateAccessor>()),
            new SessionTask(),
            new SavegameMigrationTask(),
            new SoundsTask(config, player),
            new DeepLinks.DeepLinkTask(),
            new ConcurrentLoadingTasksAggregate(
            [
                new StoryTask(),
                new CharacterTextureRenderTask(),
                new LoginRewards.LoginRewardsTask(),
                new InApp.InAppsInitializationTask(),
                new Notifications.NotificationsTask(),
            ]),
            new Achievements.AchievementsTask(),
            new OutsideServices.ThirdPartyInitTask(),
            new Ads.AdTask(),
            new Quests.QuestsTask(),
            new Tutorials.TutorialTask(),
            new AppRating.AppRatingTask(),
        ];
    }

    /// <summary>
    /// Takes the first state holder of the type and throws if the container has none, so a missing
    /// holder stops the list from being built.
    /// </summary>
    private T Holder<T>() where T : ScriptableMultiSerializableAccessor => statesContainer.States.OfType<T>().First();
}
