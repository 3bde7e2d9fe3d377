/*
 * Builds the interface once for each test and gives the derived classes the means to drive and
 * inspect it. The constructor loads the shared assets, registers the templates and only then
 * instantiates from the catalogue and adds the interface root to the scene. Tests put members on
 * the page with Show, act through Player or UI, and read back visible texts, pixels or recorded
 * sounds.
 */
using Vestrel.Folivar.Animations;
using Vestrel.Folivar.Core;
using Vestrel.Folivar.UIComponents;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests;

/// <summary>An empty scene with the real interface root, templates, input and art.</summary>
public abstract class InterfaceTest : EngineTest
{
    protected InterfaceTest()
        : base(GameContentFolder)
    {
        Shared = new SharedAssets(GameSettings.Load());
        GameTemplates.Register(Shared);
        SoundPlayerCache.SetMainSoundPlayer(new Vestrel.Core.Tests.SoundRecorder(Sounds));

        Spawn(InputControllerTemplate.Build(Shared.TouchState, Shared.InputMethod));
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

    /// <summary>
    /// Initialised before the constructor body runs, so the recorder made there receives this very
    /// list.
    /// </summary>
    protected List<string> Sounds { get; } = [];

    /// <summary>The text of every label that the player can see.</summary>
    protected static List<string> Texts =>
        [.. Scenes.FindAll<Label>().Where(label => Renderer.IsVisible(label)).Select(label => label.ShownText)];

    /// <summary>
    /// Takes fractions from 0 to 1. Scaling by the size less one keeps 1 inside the picture: in a
    /// width of 100, it gives column 99.
    /// </summary>
    protected static Color PixelAt(Vector2 screenFraction)
    {
        using var picture = Renderer.Screenshot(0.1f);
        return picture.GetPixel((int)(screenFraction.X * (picture.Width - 1)), (int)(screenFraction.Y * (picture.Height - 1)));
    }

    protected T Show<T>(T member) where T : ISceneMember
    {
        // Moves the root of the member's tree, so a member nested in a larger piece brings the
        // whole piece along.
        member.SceneObject.Root.SetParent(Interface.Content);
        Step(2);
        return member;
    }

    /// <summary>Leaves a picture in artifacts/kit, for people to look at.</summary>
    protected internal static void Shot(string name) => new Player().Shot(Path.Combine(RepositoryFolder, "artifacts", "kit", name + ".png"));
}
