using Vestrel.Core;
using Vestrel.Folivar.Character;

namespace Vestrel.Folivar.VisualEditor.Tests;

/// <summary>The real editor on a copy of the game's content, under a path with a space.</summary>
public abstract class EditorTest : EngineTest
{
    protected EditorTest()
        : base(GameContentFolder)
    {
        ScreenSize = TessavelEditor.ScreenSize;
        Reboot();
        Project = ProjectCopy.Make(GameContentFolder, DataFolder);
        Assets = new EditorAssets(Project);
    }

    protected string Project { get; }

    protected Player Player { get; } = new();

    protected CharacterLook Look => Assets.Data.Data.EditorState.Look;

    private protected EditorAssets Assets { get; }

    protected static Dropdown Dropdown(string path) => ((Target)path).Find().First().Subject!.Require<Dropdown>();

    protected string ProfileFile(string category) => InAssets($"Resources/Profiles/{category}.json");

    protected string InAssets(string path) => Path.Combine(Project, "Folivar/Assets", path);

    protected void Open()
    {
        TessavelEditor.Start(Assets);
        Player.Wait("@skeletonDropdown");
        Settle();
    }

    /// <summary>Runs until what a click began has ended and the preview stands still.</summary>
    protected void Settle()
    {
        Run(0.25);
        RunUntil(() => !Scenes.Find<CharacterController>()!.IsRedrawing);
    }

    protected void Click(Target target)
    {
        Player.Tap(target);
        Settle();
    }

    protected void Choose(string dropdown, string choice)
    {
        Player.Tap(dropdown);

        // A pick in the open list decides: it takes a press once the list stands.
        Sighting Row() => ((Target)"@DropdownList/Text").Find().Single(row => row.Subject!.Require<Label>().Text == choice);
        Player.RunUntil(() => Row().IsTappable, 1);
        Player.Touch(Row().Point);
        Settle();
    }

    protected void Enter(string field, string text)
    {
        Player.Tap(field);
        Player.Press(Key.A, KeyModifiers.Control);
        Player.Type(text);
    }

    protected void Raise(EventData request)
    {
        EventQueue.CallEvent(request);
        Settle();
    }
}
