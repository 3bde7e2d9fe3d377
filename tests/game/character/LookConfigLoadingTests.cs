using Vestrel.Folivar.Character;

namespace Vestrel.Folivar.Tests;

public sealed class LookConfigLoadingTests : EngineTest
{
    private const string Config = """{"categories":[{"name":"Body","subcategories":[{"name":"Skin","items":[]}]}],"skeletons":[]}""";
    private const string Mapping = """{"Hair":[{"id":3,"mapping":{"Eyebrows":3}}]}""";
    private const string ConfigError = "Errors occurred while decoding character look config.";

    private readonly CharacterLookConfigAccessor _looks = new();

    [Theory]
    [InlineData(null, Mapping, 0, 1, ConfigError)]
    [InlineData("[1,2]", Mapping, 0, 1, ConfigError)]
    [InlineData(Config, null, 1, 0, null)]
    [InlineData(Config, "[1,2]", 1, 0, null)]
    public void A_missing_file_or_one_without_an_object_gives_an_empty_part_and_the_load_completes(
        string? config, string? mapping, int categories, int sourceColours, string? error)
    {
        var loader = Load(config, mapping);

        Assert.True(loader.IsLoaded);
        Assert.Null(loader.LoadError);
        Assert.Equal(
            (categories, sourceColours),
            (_looks.LookConfig!.Categories.Count, _looks.ColorMapping!.GetSourceColorTypes().Count()));
        if (error is not null)
        {
            ExpectError(error);
        }
    }

    [Theory]
    [InlineData("", "characterLookConfig.json cannot be read: It is empty.")]
    [InlineData("""{"categories":[""", "characterLookConfig.json cannot be read")]
    public void A_file_that_holds_no_json_is_named(string config, string named)
    {
        var loader = Load(config, Mapping);

        Assert.False(loader.IsLoaded);
        Assert.StartsWith(named, loader.LoadError);
        ExpectError(named);
    }

    private CharacterLookConfigLoader Load(string? config, string? mapping)
    {
        var loader = new CharacterLookConfigLoader(_looks);
        foreach (var (address, text) in new[] { (loader.ConfigAsset, config), (loader.ColorMappingAsset, mapping) })
        {
            if (text is not null)
            {
                Catalogue.AddObject(address, text);
            }
        }

        Spawn(loader);
        Step(3);
        return loader;
    }
}
