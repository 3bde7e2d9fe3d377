using Vestrel.Folivar.Animations;
using Vestrel.Folivar.Core;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.UIComponents;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests;

/// <summary>An empty scene with the real interface root, templates, input and art, and a purse of 20 gems.</summary>
public abstract class InterfaceTest : EngineTest
{
    protected InterfaceTest()
        : base(GameContentFolder)
    {
        var gems = new CurrencyProfile();
        gems.Decode(new JsonDecoder("""{ "id": 1, "name": "Gems", "startingAmount": 20 }"""));
        Shared = new SharedAssets(GameSettings.Load());
        Shared.Profiles.SetProfilesContainer(ProfilesContainer.Of(gems));
        Shared.Profiles.SetParameters(ParametersContainer.Of());
        GameTemplates.Register(Shared);
        SoundPlayerCache.SetMainSoundPlayer(Sounds);

        Spawn(InputControllerTemplate.Build(Shared.TouchState, Shared.InputMethod));
        Catalogue.Instantiate(ResourceTemplates.Controller).WaitForResult();
        Catalogue.Instantiate(SceneObjectPoolTask.SceneObjectsPoolControllerAddress).WaitForResult();
        Interface = new InterfaceRoot(Shared);
        Interface.Content.With(Kit.Backdrop());
        Scenes.Add(Interface.Root);
        Step(2);
    }

    protected SharedAssets Shared { get; }

    protected InterfaceRoot Interface { get; }

    protected UIController UI => Interface.Controller;

    protected Player Player { get; } = new();

    protected int Gems => Shared.Resources.Require<ResourceController>().CurrenciesHandler.GetAmountForCurrency(CurrencyType.Gems);

    internal SoundRecorder Sounds { get; } = new();

    /// <summary>The text of every label that the player can see.</summary>
    protected static List<string> Texts => [.. Scenes.FindAll<Label>().Where(label => Renderer.IsVisible(label)).Select(label => label.ShownText)];

    protected static Color PixelAt(Vector2 screenFraction)
    {
        using var picture = Renderer.Screenshot(0.1f);
        return picture.GetPixel((int)(screenFraction.X * (picture.Width - 1)), (int)(screenFraction.Y * (picture.Height - 1)));
    }

    protected T Show<T>(T member) where T : ISceneMember
    {
        member.SceneObject.Root.SetParent(Interface.Content);
        Step(2);
        return member;
    }

    /// <summary>Leaves a picture in artifacts/kit, for people to look at.</summary>
    protected void Shot(string name) => Player.Shot(Path.Combine(RepositoryFolder, "artifacts", "kit", name + ".png"));
}
