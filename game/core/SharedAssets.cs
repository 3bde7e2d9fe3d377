namespace Vestrel.Folivar.Core;

/// <summary>
/// Everything that exists once in a run and that several features refer to. Templates take from it what a component needs;
/// components never see the whole.
/// </summary>
public sealed class SharedAssets(GameSettings settings)
{
    public GameSettings Settings { get; } = settings;

    // Service containers

    public VyrnBehaviourContainer GameSystems { get; } = new();

    public VyrnBehaviourContainer UI { get; } = new();

    public VyrnBehaviourContainer Story { get; } = new();

    public VyrnBehaviourContainer Resources { get; } = new();

    public InteractiveSceneObjectContainer InteractiveObjects { get; } = new();

    // Saved states

    public NarrativeStateAccessor Narrative { get; } = new();

    public PlayerStateAccessor PlayerState { get; } = new();

    public ResourceStateAccessor ResourceState { get; } = new();

    public Quests.ActiveQuestsStateAccessor Quests { get; } = new();

    public UserProgressLevels.UserProgressLevelStateAccessor Levels { get; } = new();

    public Achievements.AchievementStateAccessor Achievements { get; } = new();

    public LoginRewards.LoginRewardsStateAccessor LoginRewards { get; } = new();

    public CardCollection.CardCollectionStateAccessor CardCollection { get; } = new();

    public Vestrel.Tutorials.TutorialStateAccessor Tutorials { get; } = new();

    public Marketing.MarketingStateAccessor MarketingState { get; } = new();

    public Offers.MainOffersStateAccessor Offers { get; } = new();

    public InApp.PurchaseStateAccessor PurchaseState { get; } = new();

    public Vestrel.Ads.AdStateAccessor AdState { get; } = new();

    public Ads.InterstitialStateAccessor InterstitialState { get; } = new();

    public AnalyticsStateAccessor AnalyticsState { get; } = new();

    /// <summary>What the save document holds. A holder that is not listed here loses its state at every launch.</summary>
    public MultiSerializableContainer SavedStates => field ??= new(
    [
        PlayerState,
        ResourceState,
        Quests,
        Levels,
        Achievements,
        LoginRewards,
        CardCollection,
        Tutorials,
        Narrative,
        MarketingState,
        Offers,
        PurchaseState,
        AdState,
        InterstitialState,
        AnalyticsState,
    ]);

    // Runtime data and settings

    public ZOLT.ZoltUserAccessor ZoltUser { get; } = new();

    public ZOLT.ConnectionDataAccessor ConnectionData { get; } = new();

    public ZOLT.ZoltConfigurationAccessor ZoltConfiguration => field ??= Online.OnlineTemplates.ConfigurationFrom(Settings);

    public Authentication.UserIdentificationDataAccessor UserIdentification { get; } = new();

    public ReadingState Reading { get; } = new();
    public Debugging.DebugState DebugState { get; } = new();

    public StoryStatsSettings StoryStats { get; } = new();

    public ConversationModeAccessor ConversationMode { get; } = new();

    public ThemeColorSettings ThemeColors { get; } = new(new() { [ThemeColor.Green] = Palette.Sea, [ThemeColor.Blue] = Color.Hex(0x3D6FC4) });

    public StoryVisualsSettings StoryVisuals { get; } = new();

    public CardCollection.BonusSceneCoverProvider BonusSceneCovers { get; } =
        new(new CardCollection.BonusSceneEntry(BonusSceneId: 901, Cover: "bonus_scene_cover_901", StoryPair: 1));

    public ConfigurationContainer Configurations { get; } = new(GameConfig.From(settings));

    public GameConfig Config => Configurations.GetActiveBuildConfig<GameConfig>()!;

    public LoadingDataAccessor Loading { get; } = new();

    public ProfilesDataAccessor Profiles { get; } = new();

    public StorageSettingsAccessor StorageSettings { get; } = new(new StorageSettings());

    public StorageEncryptionSettings Encryption { get; } = settings.Encryption;

    public LanguageProvider Languages => field ??= new(LanguageInfoExtensions.DetermineLanguageInfosFromLocale());

    public Services.IConsentService Consent { get; } = new Services.LocalConsentService
    {
        NeedsNotice = settings["services"]["consentNeedsNotice"].AsBool,
    };

    public Services.ISupportDesk SupportDesk { get; } = new Services.LocalSupportDesk();

    public Services.IReviewPrompt ReviewPrompt { get; } = new Services.LocalReviewPrompt();

    public TouchState TouchState { get; } = new();

    public InputMethodTypeAccessor InputMethod { get; } = new();

    public Services.IAdNetwork AdNetwork { get; } = new Services.LocalAdNetwork();

    public Services.IStore Store { get; } = new Services.LocalStore();

    public Services.IVibrationMotor VibrationMotor { get; } = new Services.LocalVibrationMotor();

    public Services.INotificationService NotificationService { get; } =
        new Services.LocalNotificationService(settings["services"]["asksForNotificationPermission"].AsBool);

    public Services.INotificationTaps NotificationTaps => field ??= new Services.LocalNotificationTaps(Runtime.Options.TappedNotification);

    public Services.IPushService PushService { get; } = new Services.LocalPushService();

    public Services.ICrashService CrashService { get; } = new Services.LocalCrashService();

    public Services.IAttributionService Attribution { get; } = new Services.LocalAttributionService();

    public Services.IAudienceMetrics AudienceMetrics { get; } = new Services.LocalAudienceMetrics();

    public Services.IUsageLog UsageLog { get; } = new Services.LocalUsageLog();

    public CharacterLookConfigAccessor LookConfig { get; } = new();

    public ProfileTypeMappingAccessor ItemProfileTypeMapping { get; } = ClosetItemCategories.CreateMapping();

    public ClosetStateAccessor ClosetState { get; } = new();

    public ClosetSources Closet => field ??= new(Profiles, LookConfig, ItemProfileTypeMapping, ClosetState, PlayerState);

    public ClosetColorsProvider ClosetColors => field ??= ClosetColorsProvider.Load();

}
