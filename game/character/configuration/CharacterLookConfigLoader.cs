namespace Vestrel.Folivar.Character;

/// <summary>Reads the look configuration and the colour mapping into their accessor when it starts.</summary>
public sealed class CharacterLookConfigLoader(CharacterLookConfigAccessor lookConfigAccessor) : VyrnBehaviour
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<CharacterLookConfigLoader>(ColorPalette.Caramel);

    public string ConfigAsset { get; init; } = "characterLookConfig";

    public string ColorMappingAsset { get; init; } = "characterColorMapping";

    public bool IsLoaded => lookConfigAccessor.IsLoaded;

    /// <summary>Set when a file that is not JSON stopped the load. It names the file.</summary>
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

    // A missing file, or one that holds a JSON value other than an object, gives an empty configuration or mapping: the looks then offer
    // nothing, but the game starts. A file that holds no JSON at all is damaged, and the player is told which.
    private async Task<T> Read<T>(string address, Func<string, T> decode)
    {
        var json = await Catalogue.Load<string>(address);
        try
        {
            if (json is not null && string.IsNullOrWhiteSpace(json))
            {
                throw new JsonFormatException("It is empty.");
            }

            return decode(json ?? "");
        }
        catch (JsonFormatException error)
        {
            LoadError = $"{address}.json cannot be read: {error.Message}";
            throw new InvalidDataException(LoadError, error);
        }
    }
}
