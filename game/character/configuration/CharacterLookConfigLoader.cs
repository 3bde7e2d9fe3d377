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
        var config = LoadLookConfig(await Catalogue.Load<string>(ConfigAsset) ?? "");
        var mapping = LoadColorMapping(await Catalogue.Load<string>(ColorMappingAsset) ?? "");
        lookConfigAccessor.Init(config, mapping);
    }

    protected override void OnStart() => LoadFromAsset().Forget();
}
