namespace Vestrel.Folivar.Character;

public static class CharacterTemplates
{
    public static void Register(SharedAssets shared)
    {
        const string loader = CharacterLookConfigTask.CharacterLookConfigLoaderAsset;
        Catalogue.AddTemplate(loader, () => new CharacterLookConfigLoader(shared.LookConfig).On(loader));
    }
}
