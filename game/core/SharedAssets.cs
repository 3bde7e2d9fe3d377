/*
 * Creates and owns the single instances that templates pass to components: service containers,
 * saved states, configuration, story and closet data, and device services. Most are made with this
 * object. Those written with "field ??=" are made at their first reading and then kept, mostly
 * because they need other properties, which an initializer cannot refer to. GameTemplates hands
 * one instance to the features, so components given the same property work on the same object.
 */
using Vestrel.Services;

namespace Vestrel.Folivar.Core;

/// <summary>
/// Everything that exists once in a run and that several features refer to. Templates take from it what a component needs;
/// components never see the whole.
/// </summary>
public sealed class SharedAssets(GameSettings settings)
{
    /// <summary>
    /// Lazy members read this property, not the constructor's parameter, which serves the
    /// initializers alone.
    /// </summary>
    public GameSettings Settings { get; } = settings;

    // Service containers

    public VyrnBehaviourContainer GameSystems { get; } = new();

    /// <summary>
    /// GameSystems, UI, Story and Resources have one type, so the compiler cannot notice two of
    /// them exchanged. Check the order at each call: ProfileClosetController takes UI before
    /// GameSystems, BuyPremiumItemsView takes Resources, GameSystems, UI.
    /// </summary>
    public VyrnBehaviourContainer UI { get; } = new();

    public VyrnBehaviourContainer Story { get; } = new();

    public VyrnBehaviourContainer Resources { get; } = new();

    public InteractiveSceneObjectContainer InteractiveObjects { get; } = new();

    // Saved states

    public NarrativeStateAccessor Narrative { get; } = new();

    /// <summary>
    /// This and the accessors down to AnalyticsState, with Narrative above, are the entries of
    /// SavedStates. A new one must be added in both places.
    /// </summary>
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

    // Start-up, settings and game data

    public Debugging.DebugState DebugState { get; } = new();

    /// <summary>
    /// Made from the settings at construction, so the server address and debug options must be in
    /// Runtime before this object is created.
    /// </summary>
    public ConfigurationContainer Configurations { get; } = new(GameConfig.From(settings));

    /// <summary>
    /// Looked up at each reading, not kept. The "!" only silences the compiler: if no active
    /// GameConfig were found, the null would show where it is used.
    /// </summary>
    public GameConfig Config => Configurations.GetActiveBuildConfig<GameConfig>()!;

    public LoadingDataAccessor Loading { get; } = new();

    public ProfilesDataAccessor Profiles { get; } = new();

    /// <summary>
    /// BackupHold reads SaveFolder from here at its first use and keeps the path, so a later change
    /// of folder does not reach it.
    /// </summary>
    public StorageSettingsAccessor StorageSettings { get; } = new(new StorageSettings());

    /// <summary>
    /// GameSettings decodes this section anew at each call; here the result is kept, so everyone
    /// shares one object.
    /// </summary>
    public StorageEncryptionSettings Encryption { get; } = settings.Encryption;

    /// <summary>
    /// The locale is examined once, at the first reading; the provider is then kept for the run.
    /// </summary>
    public LanguageProvider Languages => field ??= new(LanguageInfoExtensions.DetermineLanguageInfosFromLocale());

    public TouchState TouchState { get; } = new();

    public InputMethodTypeAccessor InputMethod { get; } = new();

    // The game server

    public ZOLT.ZoltUserAccessor ZoltUser { get; } = new();

    /// <summary>
    /// StartupServerWait takes its inner ConnectionData when first read, and keeps that one.
    /// </summary>
    public ZOLT.ConnectionDataAccessor ConnectionData { get; } = new();

    /// <summary>A component of the server client's object, which the start-up keeps.</summary>
    public ZOLT.StartupServerWait StartupServerWait => field ??= new(ConnectionData.ConnectionData);

    /// <summary>What the device knows of the server, and the hold that every storage backing files up to it shares.</summary>
    public ZOLT.BackupHold BackupHold => field ??= new(Path.Join(Runtime.DataFolder, StorageSettings.Settings.SaveFolder));

    public ZOLT.ZoltConfigurationAccessor ZoltConfiguration => field ??= Online.OnlineTemplates.ConfigurationFrom(Settings);

    public Authentication.UserIdentificationDataAccessor UserIdentification { get; } = new();

    // Stories

    public ReadingState Reading { get; } = new();

    public StoryStatsSettings StoryStats { get; } = new();

    public ConversationModeAccessor ConversationMode { get; } = new();

    public ThemeColorSettings ThemeColors { get; } = new(new() { [ThemeColor.Green] = Palette.Sea, [ThemeColor.Blue] = Color.Hex(0x3D6FC4) });

    public StoryVisualsSettings StoryVisuals { get; } = new();

    /// <summary>
    /// StoryPair is not unique and does not follow the ids: 901 to 903 share pair 1, 904 has pair 4
    /// and 905 pair 3.
    /// </summary>
    public CardCollection.BonusSceneCoverProvider BonusSceneCovers { get; } =
        new(
            new CardCollection.BonusSceneEntry(BonusSceneId: 901, Cover: "bonus_scene_cover_901", StoryPair: 1),
            new CardCollection.BonusSceneEntry(BonusSceneId: 902, Cover: "bonus_scene_cover_902", StoryPair: 1),
            new CardCollection.BonusSceneEntry(BonusSceneId: 903, Cover: "bonus_scene_cover_903", StoryPair: 1),
            new CardCollection.BonusSceneEntry(BonusSceneId: 904, Cover: "bonus_scene_cover_904", StoryPair: 4),
            new CardCollection.BonusSceneEntry(BonusSceneId: 905, Cover: "bonus_scene_cover_905", StoryPair: 3));

    // Characters and the closet

    public CharacterLookConfigAccessor LookConfig { get; } = new();

    public ProfileTypeMappingAccessor ItemProfileTypeMapping { get; } = ClosetItemCategories.CreateMapping();

    /// <summary>
    /// Not among SavedStates, unlike PlayerState, which ClosetSources receives beside it.
    /// </summary>
    public ClosetStateAccessor ClosetState { get; } = new();

    /// <summary>
    /// Both closet controllers, of the profile and of the premade looks, receive this one object.
    /// </summary>
    public ClosetSources Closet => field ??= new(Profiles, LookConfig, ItemProfileTypeMapping, ClosetState, PlayerState);

    /// <summary>
    /// Loaded at the first reading. If Load throws, nothing is kept and the next reading tries
    /// again.
    /// </summary>
    public ClosetColorsProvider ClosetColors => field ??= ClosetColorsProvider.Load();

    // What a phone would supply

    public IConsentService Consent { get; } = new LocalConsentService
    {
        NeedsNotice = settings["services"]["consentNeedsNotice"].AsBool,
    };

    /// <summary>
    /// The text is looked up whenever the desk calls Translate, not when the desk is made.
    /// </summary>
    public ISupportDesk SupportDesk { get; } =
        new LocalSupportDesk { Translate = text => LocalizationUtility.GetLocalization(LocalizationTables.UI, text) };

    /// <summary>
    /// Typed by its interface, like its neighbours, so another implementation can be put in here
    /// without touching the users.
    /// </summary>
    public IReviewPrompt ReviewPrompt { get; } = new LocalReviewPrompt();

    public IAdNetwork AdNetwork { get; } = new LocalAdNetwork();

    public IStore Store { get; } = new LocalStore();

    public IVibrationMotor VibrationMotor { get; } = new LocalVibrationMotor();

    /// <summary>
    /// A missing setting reads as false, so the service is then told not to ask.
    /// </summary>
    public INotificationService NotificationService { get; } =
        new LocalNotificationService(settings["services"]["asksForNotificationPermission"].AsBool);

    /// <summary>
    /// Takes the tapped notification from the start options at the first reading.
    /// </summary>
    public INotificationTaps NotificationTaps => field ??= new LocalNotificationTaps(Runtime.Options.TappedNotification);

    public IPushService PushService { get; } = new LocalPushService();

    public ICrashService CrashService { get; } = new LocalCrashService();

    public IAttributionService Attribution { get; } = new LocalAttributionService();

    public IAudienceMetrics AudienceMetrics { get; } = new LocalAudienceMetrics();

    public IUsageLog UsageLog { get; } = new LocalUsageLog();
}
