using Vestrel.UI;
using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests;

/// <summary>
/// Walks every menu and popup that the game's templates build, as a layer over the screen, and plays the rule on each: reading keys and a
/// press as it shows decide nothing, Escape closes it, the ring begins on what keeps or nowhere, and an arrow then Enter presses what the
/// ring shows. A popup that is added later is walked too, by being a template.
/// </summary>
public sealed class LayerWalkTests : MainMenuTest
{
    private static readonly Key[] ReadingKeys = [Key.Space, Key.Enter, Key.Right];

    // Layers that answer Escape only where they are used, or not at all, and why.
    private static readonly Dictionary<string, string> KeepEscape = new()
    {
        ["AccountDeletedView"] = "the account is gone: only quitting or starting afresh leaves it",
        ["AlbumTutorialView"] = "a tutorial steps on with Escape as with its button, once that shows",
        ["ChoicesTutorialView"] = "a tutorial steps on with Escape as with its button, once that shows",
        ["SeasonalAlbumTutorialView"] = "a tutorial steps on with Escape as with its button, once that shows",
        ["SimpleTutorialView"] = "a tutorial steps on with Escape as with its button, once that shows",
        ["NextEpisodeView"] = "the end screens answer Escape for the story that they end, while they lie on top",
        ["RestartEpisodeView"] = "the end screens answer Escape for the story that they end, while they lie on top",
        ["StoryEndInfoView"] = "the end screens answer Escape for the story that they end, while they lie on top",
        ["OutgoingCallView"] = "a call that the player made rings on until it is answered",
        ["IncomingCallView"] = "a call that must be answered rings on; Escape declines one that may be declined",
        ["OverlayView"] = "a shade that only holds input while something loads",
        ["OpenPackView"] = "a pack is spent once it shows: Escape tears it open and turns its cards before it goes, played with a real pack",
    };

    // The tools for developers, which need the whole game behind them, and the end of an episode, which opens the gift that the story
    // gives it as it starts: its answers are held as built, by the list of what decides.
    private static readonly string[] Unwalked = ["DebugView", "EpisodeEndView"];

    private const string Decision = "decided ";

    private readonly List<string> _pressed = [];

    [Fact]
    public void Every_layer_decides_nothing_by_reading_keys_or_a_press_as_it_shows_and_Enter_presses_what_the_ring_shows()
    {
        OpenHome();
        var walked = new List<string>();
        var faults = new List<string>();
        foreach (var address in Catalogue.Addresses<SceneObject>().Order().Except(Unwalked).Where(IsMenu))
        {
            walked.Add(address);
            faults.AddRange(Walk(address).Select(fault => $"{address}: {fault}"));
        }

        Assert.Contains("GenericPopupView", walked);
        Assert.True(walked.Count > 20, $"only {walked.Count} layers were found");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static bool IsMenu(string address)
    {
        try
        {
            return Catalogue.Get<SceneObject>(address).Get<MenuView>() is not null;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return false;
        }
    }

    private IEnumerable<string> Walk(string address)
    {
        var faults = new List<string>();

        // A press as it shows, and a stream of them, from a pointer that rests where a control that decides comes up.
        var menu = Open(address);
        if (menu is null)
        {
            return ["it does not open"];
        }

        Run(1);
        var points = Deciding(menu).Select(control => Navigation.CentreOf(control.SceneObject)).Take(3).ToList();
        Close(menu);
        foreach (var point in points)
        {
            HostInput.MovePointer(point);
            Step();
            menu = Open(address)!;
            for (var press = 0; press < 3; press++)
            {
                HostInput.PressPointer(point);
                HostInput.ReleasePointer(point);
                Step();
                Run(press == 0 ? 0.4 : 1.5);
            }

            faults.AddRange(Decided("a press as it shows"));
            Close(menu);
        }

        // A stream of reading keys.
        menu = Open(address)!;
        Player.Press(Key.Space);
        if (EventSystem.Current?.Selected is { } first && EventSystem.Current.ShowsRing(first) && first.Get<Control>() is { Keeps: false })
        {
            faults.Add($"the ring begins on {first.Name}, which does not keep");
        }

        for (var key = 0; key < 12; key++)
        {
            Player.Press(ReadingKeys[key % ReadingKeys.Length]);
            Run(0.1);
        }

        faults.AddRange(Decided("reading keys"));
        Close(menu);

        // Escape.
        menu = Open(address)!;
        Run(1);
        Player.Press(Key.Escape);
        Run(1);
        if (menu.Get<MenuView>() is { State: not (ViewState.Closing or ViewState.Closed or ViewState.Finished) } && !KeepEscape.ContainsKey(address))
        {
            faults.Add("Escape does not close it");
        }

        Close(menu);

        // An arrow, then Enter.
        menu = Open(address)!;
        Run(1);
        Player.Press(Key.Down);
        if (EventSystem.Current?.Selected is { } ringed && ringed.IsWithin(menu) && EventSystem.Current.ShowsRing(ringed)
            && ringed.Get<Button>() is { Navigable: true } button)
        {
            _pressed.Clear();
            Player.Press(Key.Enter);
            if (!_pressed.Exists(pressed => pressed.EndsWith(button.SceneObject.Name, StringComparison.Ordinal)))
            {
                faults.Add($"Enter on the ring at {ringed.Name} pressed {string.Join(", ", _pressed.DefaultIfEmpty("nothing"))}");
            }
        }

        Close(menu);
        return faults;
    }

    private SceneObject? Open(string address)
    {
        _pressed.Clear();
        var handle = Shared.UI.Require<UIController>().ShowMenu<MenuView>(address, MenuDisplayOptions.CreateOverlay(allowDuplicates: true));
        SceneObject? shown = null;
        handle.OnCreated += menu => shown = menu.SceneObject;
        Step();
        if (shown is null)
        {
            return null;
        }

        foreach (var button in shown.SelfAndDescendants(includeInactive: true).Select(part => part.Get<Button>()).OfType<Button>())
        {
            var control = button;
            // Inside a layer, whatever does not keep decides.
            control.Clicked.Add(() => _pressed.Add(control.Keeps ? control.SceneObject.Name : Decision + control.SceneObject.Name));
        }

        return shown;
    }

    private IEnumerable<string> Decided(string by) =>
        _pressed.Where(pressed => pressed.StartsWith(Decision, StringComparison.Ordinal)).Select(pressed => $"{by} {pressed}");

    private void Close(SceneObject menu)
    {
        if (!menu.IsGone)
        {
            menu.Get<MenuView>()?.Finish();
            menu.Destroy();
        }

        Run(0.5);
        HostInput.MovePointer(new Vector2(-1, -1));
        Step();
    }

    private static IEnumerable<Control> Deciding(SceneObject menu) =>
        menu.SelfAndDescendants().Select(part => part.Get<Control>()).OfType<Control>()
            .Where(control => control is { Decides: true, IsInteractable: true });
}
