namespace Vestrel.ZOLT;

/// <param name="Directory">Under the data folder; it holds one folder of cache files for each user.</param>
/// <param name="GameAbbreviation">The game's short name in every message header.</param>
public sealed record ZoltGameConfiguration(
    string Directory, string GameAbbreviation, ZoltConnectionConfiguration ZoltConnectionConfiguration);

public sealed record ZoltConfigurationAccessor(ZoltGameConfiguration ZoltGameConfiguration);
