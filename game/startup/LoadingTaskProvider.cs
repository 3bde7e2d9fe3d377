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
    ZoltUserAccessor zoltUserAccessor,
    VyrnBehaviourContainer gameSystems,
    LanguageProvider languageProvider) : VyrnBehaviour, ILoadingTaskProvider
{
    public IEnumerable<ILoadingTask> Tasks => field ??= SetTasks();

    private List<ILoadingTask> SetTasks()
    {
        var config = gameConfigContainer.GetActiveBuildConfig<GameConfig>()!;
        var player = Holder<PlayerStateAccessor>();

        return
        [
            new SetFrameRateTask(),
            // Log console
            new Debugging.ConsoleOutputControllerTask(config),
            // Error log reporter
            new Debugging.ErrorLogReporterTask(),
            // Crash reporter
            new OutsideServices.CrashReporterTask(),
            // Content
            new AssetCatalogueSetupTask(),
            new DownloaderTask(),
            // Authentication
            new Online.AuthenticationTask(),
            // Language
            new LocalizationTask(languageProvider),
            new ConcurrentLoadingTasksAggregate(
            [
                // Server client
                new Online.ZoltTask(config),
                // Debug tools
                new Debugging.DebugTask(),
                // Character look configuration
                new CharacterLookConfigTask(),
                // Object pool
                new SceneObjectPoolTask(),
                // Overlays
                new Overlay.OverlayTask(),
            ]),
            new SavegameTask(config, player, zoltUserAccessor, gameSystems),
            // A/B tests
            new Online.AbTestsTask(),
            // Game data
            new ProfilesAndParametersTask(),
            new FeatureStatusTask(),
            // Card collection
            new CardCollection.CardCollectionTask(),
            // Player level
            new UserProgressLevels.UserProgressLevelTask(),
            // Analytics
            new AnalyticsControllerTask(),
            // Resources
            new ResourcesTask(),
            // Privacy
            new Privacy.PrivacyTask(Holder<Marketing.MarketingStateAccessor>()),
            // Session
            new SessionTask(),
            new SavegameMigrationTask(),
            new SoundsTask(config, player),
            // Deep links
            new DeepLinks.DeepLinkTask(),
            new ConcurrentLoadingTasksAggregate(
            [
                new StoryTask(),
                // Character textures
                new CharacterTextureRenderTask(),
                // Login rewards
                new LoginRewards.LoginRewardsTask(),
                // Shop and offers
                new InApp.InAppsInitializationTask(),
                // Notifications
                new Notifications.NotificationsTask(),
            ]),
            // Achievements
            new Achievements.AchievementsTask(),
            // Third parties
            new OutsideServices.ThirdPartyInitTask(),
            // Ads
            new Ads.AdTask(),
            // Quests
            new Quests.QuestsTask(),
            // Tutorials
            new Tutorials.TutorialTask(),
            // App rating
            new AppRating.AppRatingTask(),
        ];
    }

    private T Holder<T>() where T : ScriptableMultiSerializableAccessor => statesContainer.States.OfType<T>().First();
}
