namespace Vestrel.Folivar.Character;

/// <summary>Reads the look configuration and the colour mapping into their accessor when it starts.</summary>
public sealed class CharacterLookConfigLoader(CharacterLookConfigAccessor lookConfigAccessor) : VyrnBehaviour
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<CharacterLookConfigLoader>(ColorPalette.Caramel);

    public string ConfigAsset { get; init; } = "characterLookConfig";

    public string ColorMappingAsset { get; init; } = "characterColorMapping";

    public bool IsLoaded => lookConfigAccessor.IsLoaded;

    public static CharacterLookConfig LoadLookConfig(string json)
    {
        var config = new CharacterLookConfig();
        if (!config.Decode(new JsonDecoder(json)))
        {
            Logger.LogError("Errors occurred while decoding character look config.");
        }

        return config;
    }

    public static CharacterColorMapping LoadColorMapping(string json)
    {
        var mapping = new CharacterColorMapping();
        var decoder = new JsonDecoder(json);
        foreach (var key in (decoder.RootNode as JsonObject)?.Keys ?? [])
        {
            if (!mapping.DecodeColorMapping(key, decoder))
            {
                Logger.LogError($"Failed to decode color mapping for key '{key}'");
            }
        }

        return mapping;
    }

    public async Task LoadFromAsset()
    {
        var config = await Read(ConfigAsset, LoadLookConfig);
        var mapping = await Read(ColorMappingAsset, LoadColorMapping);
        lookConfigAccessor.Init(config, mapping);
    }

    protected override void OnStart() => LoadFromAsset().Forget();

    // Whatever a file holds, the load completes: a missing, blank or damaged file gives an empty configuration or mapping, and the looks
    // then offer nothing while the rest of the game goes on. A damaged file is named in the log.
    private static async Task<T> Read<T>(string address, Func<string, T> decode)
    {
        var json = await Catalogue.Load<string>(address) ?? "";
        try
        {
            return decode(json);
        }
        catch (JsonFormatException error)
        {
            Logger.LogError("{0}.json cannot be read: {1}", address, error.Message);
            return decode("");
        }
    }
}
