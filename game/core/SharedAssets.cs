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

    // Runtime data and settings

    public ZOLT.ZoltUserAccessor ZoltUser { get; } = new();

    public ZOLT.ConnectionDataAccessor ConnectionData { get; } = new();

    public ReadingState Reading { get; } = new();

    public ConfigurationContainer Configurations { get; } = new(GameConfig.From(settings));

    public GameConfig Config => Configurations.GetActiveBuildConfig<GameConfig>()!;

    public LoadingDataAccessor Loading { get; } = new();
    public CharacterLookConfigAccessor LookConfig { get; } = new();

}
