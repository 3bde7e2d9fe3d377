/*
 * Feeds the look configuration loader missing, empty, misshapen and truncated text for either of
 * its two assets. Load puts the texts into the catalogue, spawns the loader and steps the engine;
 * the test then reads the outcome from the shared accessor. Whatever the text, loading must finish
 * with a non-null configuration and mapping, empty where nothing could be read.
 */
using Vestrel.Folivar.Character;

namespace Vestrel.Folivar.Tests;

public sealed class LookConfigLoadingTests : EngineTest
{
    private const string Config = """{"categories":[{"name":"Body","subcategories":[{"name":"Skin","items":[]}]}],"skeletons":[]}""";
    private const string Mapping = """{"Hair":[{"id":3,"mapping":{"Eyebrows":3}}]}""";
    private const string ConfigError = "Errors occurred while decoding character look config.";

    private readonly CharacterLookConfigAccessor _looks = new();

    /// <summary>
    /// The numbers are the expected categories and source colours. A bad configuration is always
    /// reported, whereas a missing, empty or misshapen mapping is silently empty; truncated JSON
    /// adds an error naming its file.
    /// </summary>
    [Theory]
    [InlineData(null, Mapping, 0, 1, ConfigError)]
    [InlineData("", Mapping, 0, 1, ConfigError)]
    [InlineData("  \n", Mapping, 0, 1, ConfigError)]
    [InlineData("[1,2]", Mapping, 0, 1, ConfigError)]
    [InlineData("""{"categories":[""", Mapping, 0, 1, ConfigError, "characterLookConfig.json cannot be read")]
    [InlineData(Config, null, 1, 0)]
    [InlineData(Config, "", 1, 0)]
    [InlineData(Config, "[1,2]", 1, 0)]
    [InlineData(Config, """{"Hair":[{"id":""", 1, 0, "characterColorMapping.json cannot be read")]
    public void Any_text_gives_a_configuration_and_a_mapping_and_the_load_completes(
        string? config, string? mapping, int categories, int sourceColours, params string[] errors)
    {
        var loader = Load(config, mapping);

        Assert.True(loader.IsLoaded);
        Assert.Equal(
            (categories, sourceColours),
            (_looks.LookConfig!.Categories.Count, _looks.ColorMapping!.GetSourceColorTypes().Count()));
        Array.ForEach(errors, ExpectError);
    }

    private CharacterLookConfigLoader Load(string? config, string? mapping)
    {
        var loader = new CharacterLookConfigLoader(_looks);
        foreach (var (address, text) in new[] { (loader.ConfigAsset, config), (loader.ColorMappingAsset, mapping) })
        {
            // Null means the asset is not in the catalogue at all, unlike an empty text.
            if (text is not null)
            {
                Catalogue.AddObject(address, text);
            }
        }

        Spawn(loader);
        // Loading must be complete within three frames.
        Step(3);
        return loader;
    }
}
