namespace Vestrel.Folivar.Character;

/// <summary>Reads the look configuration and the colour mapping into their accessor when it starts.</summary>
public sealed class CharacterLookConfigLoader(CharacterLookConfigAccessor lookConfigAccessor) : VyrnBehaviour
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<CharacterLookConfigLoader>(ColorPalette.Caramel);

    public string ConfigAsset { get; init; } = "characterLookConfig";

    public string ColorMappingAsset { get; init; } = "characterColorMapping";

    public bool IsLoaded => lookConfigAccessor.IsLoaded;

    /// <summary>Set when a broken file stopped the load. It names the file.</summary>
    public string? LoadError { get; private set; }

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

    private async Task<T> Read<T>(string address, Func<string, T> decode)
    {
        try
        {
            var json = await Catalogue.Load<string>(address) ?? "";
            return JsonObject.IsObject(json) ? decode(json) : throw new JsonFormatException("It holds no JSON object.");
        }
        catch (JsonFormatException error)
        {
            LoadError = $"{address}.json cannot be read: {error.Message}";
            throw new InvalidDataException(LoadError, error);
        }
    }
}
