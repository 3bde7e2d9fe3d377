/*
 * Reads profiles, parameters, the look config, the colour mapping and the asset catalogue from
 * below the project's assets folder. The JSON loaders go through Open, log what fails to decode
 * and still return the rest. BuildAssetCatalog instead joins a texture scan with the closet's
 * palettes. Results are returned and not kept here, so a caller that wants fresh data simply calls
 * again.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>Reads and decodes the project's files.</summary>
internal sealed class DataLoadingHandler(VisualEditorSettings settings)
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<DataLoadingHandler>(ColorPalette.Jade);

    public async Task<Dictionary<int, Profile>> LoadProfiles(Type profileType, string filename)
    {
        var decoder = await Open(Path.Combine(settings.ProfilesDirectoryPath, filename));
        Dictionary<int, Profile> profiles = [];
        // A root that is not an array skips the loop and gives an empty dictionary.
        for (var index = 0; decoder.RootNode is JsonArray && index < decoder.RootNode.Count; index++)
        {
            // Caught inside the loop, so a broken record costs only itself.
            try
            {
                var profile = (Profile)InstanceFactory.CreateInstance(profileType)!;
                if (decoder.Get(index, ref profile))
                {
                    // Add throws on a repeated id, which the catch below logs: of two records with
                    // id 4, the first is kept.
                    profiles.Add(profile.ProfileId, profile);
                }
            }
            catch (Exception error)
            {
                Logger.LogError("Failed to parse profile of type {0} at index {1}: {2}", profileType.Name, index, error.Message);
            }
        }

        Logger.LogInfo("Loaded profiles for type: " + profileType.Name);
        return profiles;
    }

    /// <summary>A section that is missing or broken has its defaults.</summary>
    public async Task<Dictionary<Type, Parameters?>> LoadParameters()
    {
        var decoder = await Open(settings.ParametersPath);
        Dictionary<Type, Parameters?> sections = [];
        foreach (var type in ParametersTypeCache.ParametersTypes)
        {
            // Created before decoding, so that a section which cannot be read still has an object
            // with default values.
            var section = (Parameters?)InstanceFactory.CreateInstance(type);
            decoder.Get(ParametersLoader.GeyKeyName(type), ref section);
            sections[type] = section;
            Logger.LogInfo("Loaded parameters for type: " + type.Name);
        }

        return sections;
    }

    public async Task<CharacterLookConfig> LoadCharacterLookConfig()
    {
        var config = new CharacterLookConfig();
        // A failed decode is logged, but the config is returned with whatever it holds by then.
        if (!config.Decode(await Open(settings.LookConfigPath)))
        {
            Logger.LogError("Errors occurred while decoding character look config.");
        }

        return config;
    }

    public async Task<CharacterColorMapping> LoadCharacterColorMapping()
    {
        var decoder = await Open(settings.ColorMappingPath);
        var mapping = new CharacterColorMapping();
        var complete = true;
        foreach (var key in (decoder.RootNode as JsonObject)?.Keys ?? [])
        {
            // The &= operator does not short-circuit, so the remaining keys are decoded even after
            // one has failed.
            complete &= mapping.DecodeColorMapping(key, decoder);
        }

        if (!complete)
        {
            Logger.LogError("Errors occurred while decoding character color mapping.");
        }

        return mapping;
    }

    public async Task<ProjectAssetCatalog> BuildAssetCatalog()
    {
        var scan = new TextureScan(
            settings.InAssets(settings.CharacterTexturesPath), settings.InAssets(settings.ClosetThumbnailsPath), Logger);
        // Started but not awaited, so the palettes load alongside the texture scan.
        var colors = LoadColorsData();
        // The scan's maps are filled by a worker and must not be read before this wait ends. A
        // failure in either task ends the build with its exception.
        await Task.WhenAll(Workers.Run(scan.LoadTextureData), colors);
        Logger.LogInfo("Found {0} assets in the project.", scan.AssetPaths.Count);
        return new ProjectAssetCatalog(scan.AssetPaths, scan.ItemIds, await colors);
    }

    /// <summary>
    /// The last colour with an id wins: ids 1, 2, 2 give two entries, the second being the later 2.
    /// Without the grouping, ToDictionary would throw on the repeat.
    /// </summary>
    private static Dictionary<int, ClosetColor> ById(List<ClosetColor> palette) =>
        palette.GroupBy(color => color.Id).ToDictionary(colors => colors.Key, colors => colors.Last());

    private async Task<Dictionary<string, Dictionary<int, ClosetColor>>> LoadColorsData()
    {
        var path = settings.InAssets(settings.ClosetColorsProviderPath);
        var palettes = ClosetColorsProvider.Parse(await Workers.Run(() => File.ReadAllText(path)));
        return palettes.ColorTypeDictionary.ToDictionary(palette => palette.Key, palette => ById(palette.Value));
    }

    /// <summary>
    /// The paths from the settings are relative to the assets folder, so they are resolved here
    /// before opening.
    /// </summary>
    private Task<JsonDecoder> Open(string assetPath) => ProjectJson.Open(settings.InAssets(assetPath), Logger);
}
