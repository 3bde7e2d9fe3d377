namespace Vestrel.Core;

/// <summary>The game's build configurations.</summary>
public sealed class ConfigurationContainer(params IReadOnlyList<BaseGameConfig> allConfigurations)
{
    public const string ActiveConfigId = "Release";

    /// <summary>A developer's own configuration, kept beside the others and never chosen by the game.</summary>
    public BaseGameConfig? PersonalEditor { get; init; }

    public T? GetConfigWithId<T>(string id)
        where T : BaseGameConfig => allConfigurations.LastOrDefault(config => config.UniqueId == id) as T;

    public T? GetActiveBuildConfig<T>()
        where T : BaseGameConfig => GetConfigWithId<T>(ActiveConfigId);
}
