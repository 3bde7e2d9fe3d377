/*
 * Registers catalogue templates for the look configuration loader and the portrait service, under
 * the names that their loading tasks hold as constants. The lambdas keep the shared assets and
 * build nothing until they are called.
 */
namespace Vestrel.Folivar.Character;

public static class CharacterTemplates
{
    private const string ConfigLoader = CharacterLookConfigTask.CharacterLookConfigLoaderAsset;
    private const string Portraits = CharacterTextureRenderTask.CharacterTextureRenderController;

    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(ConfigLoader, () => new CharacterLookConfigLoader(shared.LookConfig).On(ConfigLoader));
        Catalogue.AddTemplate(Portraits, () => BuildPortraitService(shared));
    }

    private static CharacterTextureRenderController BuildPortraitService(SharedAssets shared)
    {
        // Zero alpha keeps figures in the studio off the screen.
        var studio = new GraphicGroup { Alpha = 0 }.On("Studio");
        var factory = new CharacterFactory(shared.Profiles, studio, ConversationCharacterTemplate.Addresses).On(Portraits).With(studio);
        return factory.Add(new CharacterTextureRenderController(shared.UI, factory, shared.Narrative, shared.Reading));
    }
}
