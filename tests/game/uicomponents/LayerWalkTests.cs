using System.Linq.Expressions;
using System.Reflection;
using System.Text.RegularExpressions;
using Vestrel.UI;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;
using Vestrel.Folivar.UIComponents;
using Vestrel.Savegame;
using Vestrel.Services;

namespace Vestrel.Folivar.Tests;

/// <summary>
/// Walks every menu and popup that the game's templates build, as a layer over the screen, set up by its Init as the game sets it up,
/// and plays the rule on each: reading keys and a press as it shows change nothing that the player has, nor does a reader's stream of
/// Space with each arrow and Tab in turn, 0.4 s apart and never waiting for a rest, Escape closes it and changes nothing either, held
/// down too, when it closes no more than that one layer, the ring begins on what keeps or nowhere, and an arrow then Enter presses what the ring shows. What changed is judged
/// by the saved state (currencies, keys, choices, the name, settings, notifications, the account), by what the phone was asked to
/// notify, by the actions that the layer was given, and by the screen beneath it (the scene and the menus open on it), not by how its
/// controls are marked. A popup that is added later is walked too, by being a template. The layers that are no menus, sheets, tooltips,
/// the Episodes list, the reading bar's settings and the end of an episode, are opened as the game opens them and walked with a reader's
/// probes too.
/// </summary>
public sealed partial class LayerWalkTests : MainMenuTest
{
    // Every frame of every walk is held to its looks: no control that decides is drawn ready where the hand's press would be refused.
    public LayerWalkTests() => Player.JudgesEveryFrame = true;

    // A reader's keys: Right is an arrow too once a ring shows, and takes it where the player aims.
    private static readonly Key[] ReadingKeys = [Key.Space, Key.Enter];

    // A reader's stream goes with each of these in turn with Space, 0.4 s apart, never waiting for the ring to rest: the ring walks
    // over decisions and Space comes too soon for each.
    private static readonly Key[] StreamKeys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Tab];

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
        ["IncomingCallView"] = "a call rings on until one of its answers is pressed: Escape answers nothing",
        ["OverlayView"] = "a shade that only holds input while something loads",
        ["OpenPackView"] = "a pack is spent once it shows: Escape tears it open and turns its cards before it goes, played with a real pack",
    };

    // The tools for developers, which need the whole game behind them, and the end of an episode, which opens the gift that the story
    // gives it as it starts: it is walked where an episode read to its end opens it, with the layers that are no menus.
    private static readonly string[] Unwalked = ["DebugView", "EpisodeEndView"];

    // Layers with a control that keeps though it opens a question over them, whose answer decides: a press or a key that reaches it may
    // leave that question open beneath the walked layer, and changes nothing that the player has.
    private static readonly Dictionary<string, string> AsksOver = new()
    {
        ["ComingSoonView"] = "Notify me only asks whether to notify",
        ["StoryEndInfoView"] = "Restart only asks whether to restart the episode",
        ["StoryInfoView"] = "Restart only asks whether to restart the episode",
    };

    // Layers whose closing does what they are for, as the player was told: Escape there changes the player's state.
    private static readonly Dictionary<string, string> EscapeGrants = new()
    {
        ["LoginRewardsView"] = "the calendar grants today's gift however it is closed, as it collected it when it opened",
        ["MemoryAlbumFeatureUnlockedView"] = "the album's first pack is given with its news: however the news is closed, the pack goes with it",
    };

    private const string Walked = "Walked";
    private const int WalkedStory = 1;

    private readonly List<string> _pressed = [];
    private readonly List<string> _ran = [];

    [Fact]
    public void Every_layer_decides_nothing_by_reading_keys_or_a_press_as_it_shows_and_Enter_presses_what_the_ring_shows()
    {
        OpenHome();
        var home = _home = Screen();
        var walked = new List<string>();
        var faults = new List<string>();
        foreach (var address in Catalogue.Addresses<SceneObject>().Order().Except(Unwalked).Where(IsMenu))
        {
            walked.Add(address);
            foreach (var oneAnswer in InitOf(address)?.GetParameters().Any(IsSecondAnswer) == true ? [false, true] : new[] { false })
            {
                _oneAnswer = oneAnswer;
                faults.AddRange(Walk(address).Select(fault => $"{address}{(oneAnswer ? " with one answer" : "")}: {fault}"));

                // What the ring pressed may have begun a story, which would go on changing the state beneath the next layer, or left
                // input off for a screen that it asked for: each layer is walked over Home as it stands.
                // A screen that it opened, such as the shop, is left too.
                _walked = null;
                if (Scenes.Current != SceneLoader.MainMenuScene || EventSystem.Current is null || Screen() != home)
                {
                    OpenHome();
                }
            }
        }

        Assert.Contains("GenericPopupView", walked);
        Assert.True(walked.Count > 20, $"only {walked.Count} layers were found");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The layers that are not menus, each opened as the game opens it: a sheet through the service that shows it, a tooltip by its
    /// trigger, the story page's Episodes list by its button, the reading bar's settings by the gear in an episode, the end of an
    /// episode by reading it through. A reader's Space and Enter as it shows, Escape, and presses at one spot about once a second change
    /// nothing that the player has, nor the screen beneath; nor does a reader's stream of Space with each arrow and Tab, nor a held
    /// Escape.
    /// </summary>
    [Fact]
    public void Sheets_tooltips_and_lists_over_a_page_decide_nothing_by_reading_keys_Escape_or_presses_at_one_spot()
    {
        OpenHome();
        // The end of an episode is left by Escape for Home, as by its way back, with its gift neither taken nor given up: it stays owed.
        // What lies beneath is opened first, so that the layer walked is the one that its opener opens, and no other.
        var layers = new (string Name, Action? Beneath, Action Open, string? EscapeGoesTo)[]
        {
            ("the sign-in sheet", null, () => SignInDialog.Ask(yes => _ran.AddRange(yes ? ["signed in"] : [])), null),
            ("the store's sheet", null, () => EventQueue.CallEvent(new InApp.PurchaseInitiatedEvent(this, 102, "Shop")), null),
            ("the creators' tooltip", () => StoryPage("CreditsButton"), () => Press(StoryPage("CreditsButton")), null),
            ("the Episodes list", () => StoryPage("ExpandButton"), () => Press(StoryPage("ExpandButton")), null),
            ("the reading bar's settings", null, () => Press(InEpisode("SettingsButton")), null),
            ("a milestone's tooltip on the daily gifts", () => DailyGifts("MilestoneBox"), () => Press(DailyGifts("MilestoneBox")), null),
            ("the end of an episode", null, ReadToEnd, SceneLoader.MainMenuScene),
        };

        var faults = new List<string>();
        foreach (var (name, beneath, open, escapeGoesTo) in layers)
        {
            faults.AddRange(WalkLayer(beneath, open, escapeGoesTo).Select(fault => $"{name}: {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The story page, opened as the cover opens it, and one of its parts.</summary>
    private SceneObject StoryPage(string part)
    {
        if (Scenes.Find<MainMenu.StoryInfoView>() is null)
        {
            MainMenu.StoryInfoView.Show(Shared.UI, WalkedStory, "Walked", "Walked");
            Run(1.5);
        }

        return Scenes.Roots.SelectMany(root => root.SelfAndDescendants()).First(found => found.Name == part);
    }

    /// <summary>The first episode of the walked story, opened as its cover opens it, and one of the parts of its screen.</summary>
    private SceneObject InEpisode(string part)
    {
        Catalogue.AddObject($"instructions{WalkedStory}01", """[{id:1,type:narration,text:"Walked."}]""", "en:Instructions");
        Assert.True(Reading.ReadStory(WalkedStory, "Walked"));
        RunUntil(() => Scenes.Current == SceneLoader.ConversationScene);
        AwaitScene();
        Run(2);
        return Scenes.Roots.SelectMany(root => root.SelfAndDescendants()).First(found => found.Name == part);
    }

    /// <summary>
    /// The walked episode read to its end, which opens its gift. What its Collect and Double it do is noted as run: the gift is the
    /// player's once the episode ends, owed until it is taken in, so the saved state stays as it is unless one of them runs.
    /// </summary>
    private void ReadToEnd()
    {
        // Each probe reads it afresh, for the first time, as a gift is only given then, and has the key that the episode takes.
        Narrative.GetStoryState(WalkedStory)?.Decode(new JsonDecoder(JsonEncoder.ToJsonString(new StoryState(WalkedStory))));
        Service<ResourceController>().ResourceTransactionHandler.ConsumeItem(CurrencyType.Keys.ToItem(1));
        InEpisode("SettingsButton");
        for (var key = 0; key < 20 && Scenes.Find<EpisodeEndView>() is null; key++)
        {
            Player.Press(Key.Space);
            Run(0.5);
        }

        var end = Assert.IsType<EpisodeEndView>(Scenes.Find<EpisodeEndView>());
        foreach (var name in new[] { "CollectButton", "DoubleButton" })
        {
            end.SceneObject.SelfAndDescendants(includeInactive: true).First(part => part.Name == name).Get<Button>()!
                .Clicked.Add(() => _ran.Add(name));
        }
    }

    private static void Press(SceneObject opener) => opener.Get<Button>()!.Clicked.Raise();

    /// <summary>The daily gifts, opened as Home opens them, over Home, and one of their parts.</summary>
    private SceneObject DailyGifts(string part)
    {
        if (Scenes.Find<LoginRewards.LoginRewardsView>() is null)
        {
            Shared.UI.Require<UIController>().ShowMenu<LoginRewards.LoginRewardsView>(nameof(LoginRewards.LoginRewardsView), MenuDisplayOptions.CreateOverlay())
                .OnCreated += view => view.Init();
            Run(1.5);
        }

        return Scenes.Roots.SelectMany(root => root.SelfAndDescendants()).First(found => found.Name == part);
    }

    private IEnumerable<string> WalkLayer(Action? beneath, Action open, string? escapeGoesTo)
    {
        var faults = new List<string>();
        var layer = OpenLayer(beneath, open);
        if (layer is null)
        {
            return ["it does not open as a layer"];
        }

        // Where a press would decide, or the middle of the layer.
        var spot = Navigation.CentreOf(Pressable(layer).FirstOrDefault(control => control.Decides)?.SceneObject ?? layer);
        CloseLayer(layer);

        // Space and Enter as it shows.
        layer = OpenLayer(beneath, open)!;
        var read = Outcome();
        for (var key = 0; key < 12 && Stays(layer); key++)
        {
            Player.Press(ReadingKeys[key % ReadingKeys.Length]);
            Run(0.1);
        }

        faults.AddRange(Changed("reading keys", read));
        CloseLayer(layer);

        foreach (var key in StreamKeys)
        {
            var saved = Service<SaveController>().EncodeStates();
            layer = OpenLayer(beneath, open)!;
            var streamed = Kept();
            Stream(key, () => Stays(layer));
            faults.AddRange(Changed($"Space and {key} in turn", streamed, Kept));
            CloseLayer(layer);
            Service<SaveController>().DecodeStates(saved);
        }

        // A held Escape is one press: it closes this layer at most, and keeps all as one press does.
        layer = OpenLayer(beneath, open)!;
        Run(1);
        var held = Outcome();
        var layers = Layers.Shown().Count();
        HoldEscape();
        if (escapeGoesTo is null)
        {
            faults.AddRange(Changed("a held Escape", held));
            if (Layers.Shown().Count() < layers - 1)
            {
                faults.Add($"a held Escape closed {layers - Layers.Shown().Count()} layers");
            }
        }
        else if (Scenes.Current != escapeGoesTo || Outcome().Saved != held.Saved)
        {
            faults.Add($"a held Escape went to {Scenes.Current}, where it goes to {escapeGoesTo} and keeps the saved state");
        }

        CloseLayer(layer);

        // Escape closes it and keeps all.
        layer = OpenLayer(beneath, open)!;
        Run(1);
        var escaped = Outcome();
        Player.Press(Key.Escape);
        Run(escapeGoesTo is null ? 1 : 3);
        if (escapeGoesTo is null)
        {
            faults.AddRange(Changed("Escape", escaped));
        }
        else if (Scenes.Current != escapeGoesTo || Outcome().Saved != escaped.Saved)
        {
            faults.Add($"Escape went to {Scenes.Current}, where it goes to {escapeGoesTo} and keeps the saved state");
        }

        if (Layers.IsOpen(layer) && !layer.IsGone && layer.IsActiveInHierarchy)
        {
            faults.Add("Escape does not close it");
        }

        // One layer at a time: what lay beneath it is still there.
        if (escapeGoesTo is null && _under is { IsGone: false } under && !Layers.IsOpen(under))
        {
            faults.Add($"Escape closed {under.Name} beneath it too");
        }

        CloseLayer(layer);

        // A reader pressing at one spot about once a second, from before it shows.
        HostInput.MovePointer(spot);
        Step();
        layer = OpenLayer(beneath, open)!;
        var pressed = Outcome();
        for (var press = 0; press < 4 && Stays(layer); press++)
        {
            HostInput.PressPointer(spot);
            HostInput.ReleasePointer(spot);
            Step();
            Run(1);
        }

        faults.AddRange(Changed("presses at one spot", pressed));
        CloseLayer(layer);
        return faults;
    }

    /// <summary>
    /// Whether the layer still lies on top. Once an answer that keeps has put it away, what the player presses next lands on what they
    /// see beneath, which is not the layer's doing.
    /// </summary>
    private static bool Stays(SceneObject layer) =>
        !layer.IsGone && layer.IsActiveInHierarchy && Layers.IsOpen(layer)
        && layer.Get<MenuView>() is not { State: ViewState.Closing or ViewState.Closed or ViewState.Finished }
        && layer.Get<Story.QuickSettingsView>() is not { IsOpen: false };

    private SceneObject? OpenLayer(Action? under, Action open)
    {
        _ran.Clear();
        _walked = null;
        under?.Invoke();
        var beneath = Layers.Top?.Object;
        open();
        for (var frame = 0; frame < 60 && Layers.Top?.Object is var top && (top is null || top == beneath); frame++)
        {
            Step();
        }

        _walked = Layers.Top?.Object is { } shown && shown != beneath ? shown : null;
        _under = Layers.Shown().Skip(1).FirstOrDefault();
        return _walked;
    }

    // The layer that lay beneath the walked one as it opened.
    private SceneObject? _under;

    // Each probe begins afresh on Home, with the pointer away.
    private void CloseLayer(SceneObject layer)
    {
        // A sheet outlasts the screen beneath it: it is put away as the player puts it away, which keeps all.
        if (Layers.Top is { OnEscape: { } escape } top && top.Object == layer)
        {
            escape();
            Run(2);
        }

        if (!layer.IsGone)
        {
            layer.Destroy();
        }

        OpenHome();
        _ran.Clear();
        HostInput.MovePointer(new Vector2(-1, -1));
        Step();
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
        (_inputWasOff, _notLayer) = (false, false);
        var judged = AsksOver.ContainsKey(address) ? Kept : (Func<(string, string)>)Outcome;

        // A press as it shows, and a stream of them, from a pointer that rests where a control that decides comes up.
        var menu = Open(address);
        if (menu is null)
        {
            return ["it does not open"];
        }

        Run(1);
        var points = Pressable(menu).Select(control => Navigation.CentreOf(control.SceneObject)).Take(3).ToList();
        Close(menu);
        foreach (var point in points)
        {
            HostInput.MovePointer(point);
            Step();
            menu = Open(address)!;
            var before = judged();
            for (var press = 0; press < 3 && Stays(menu); press++)
            {
                HostInput.PressPointer(point);
                HostInput.ReleasePointer(point);
                Step();
                Run(press == 0 ? 0.4 : 1.5);
            }

            faults.AddRange(Changed("a press as it shows", before, judged));
            Close(menu);
        }

        // A stream of reading keys.
        menu = Open(address)!;
        var read = judged();
        Player.Press(Key.Space);
        if (EventSystem.Current?.Selected is { } first && EventSystem.Current.ShowsRing(first) && first.Get<Control>() is { Decides: true })
        {
            faults.Add($"the ring begins on {first.Name}, which does not keep");
        }

        for (var key = 0; key < 12 && Stays(menu); key++)
        {
            Player.Press(ReadingKeys[key % ReadingKeys.Length]);
            Run(0.1);
        }

        faults.AddRange(Changed("reading keys", read, judged));
        Close(menu);

        // Where the stream only went somewhere, a shop the top bar leads to say, that is no decision: what is judged is what the player
        // has and what the layer ran. Each stream begins on Home as it stood.
        foreach (var key in StreamKeys)
        {
            var saved = Service<SaveController>().EncodeStates();
            menu = Open(address)!;
            var streamed = Kept();
            Stream(key, () => Stays(menu));
            faults.AddRange(Changed($"Space and {key} in turn", streamed, Kept));
            Close(menu);
            if (Scenes.Current != SceneLoader.MainMenuScene || EventSystem.Current is null || Screen() != _home)
            {
                OpenHome();
            }

            // What a screen that it went to showed on the way stays out of the layers walked after it.
            Service<SaveController>().DecodeStates(saved);
        }

        // A held Escape: its repeats close nothing more than its press.
        menu = Open(address)!;
        Run(1);
        var held = Outcome();
        var layers = Layers.Shown().Count();
        HoldEscape();
        if (!EscapeGrants.ContainsKey(address))
        {
            faults.AddRange(Changed("a held Escape", held));
        }

        if (Layers.Shown().Count() < layers - 1)
        {
            faults.Add($"a held Escape closed {layers - Layers.Shown().Count()} layers");
        }

        Close(menu);

        // Escape.
        menu = Open(address)!;
        Run(1);
        var escaped = Outcome();
        Player.Press(Key.Escape);
        Run(1);
        if (!EscapeGrants.ContainsKey(address))
        {
            faults.AddRange(Changed("Escape", escaped));
        }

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
        if (_inputWasOff)
        {
            faults.Add("input stays off while it shows, and it could not be tried");
        }

        if (_notLayer)
        {
            faults.Add("it is no layer as it opens, so Escape, presses beside it and keys would reach what lies beneath");
        }

        return faults;
    }

    private SceneObject? Open(string address)
    {
        _pressed.Clear();
        _ran.Clear();
        var layer = Shared.UI.Require<UIController>().Layers.GetLayer<MenuLayer>(UIControllerExtensions.MenuLayerName)!;

        // As the game opens a menu: shown first, which puts it on the stack of layers, and then set up by its Init.
        var handle = layer.ShowMenu<MenuView>(address, MenuDisplayOptions.CreateOverlay(allowDuplicates: true));
        SceneObject? shown = null;
        var wasLayer = false;
        handle.OnCreated += menu =>
        {
            (shown, wasLayer) = (menu.SceneObject, Layers.IsOpen(menu.SceneObject));
            if (InitOf(address) is { } init && InitArguments(address) is var arguments
                && (arguments.Length > 0 || init.GetParameters().Length == 0))
            {
                init.Invoke(menu, [.. arguments, .. init.GetParameters().Skip(arguments.Length).Select(_ => Type.Missing)]);
            }
        };
        Step();
        _walked = shown;
        if (shown is null)
        {
            return null;
        }

        _notLayer |= !wasLayer;

        // Every probe needs input on as the layer shows, or it would pass untried.
        for (var frame = 0; EventSystem.Current is null && frame < 180; frame++)
        {
            Step();
        }

        _inputWasOff |= EventSystem.Current is null;

        foreach (var button in shown.SelfAndDescendants(includeInactive: true).Select(part => part.Get<Button>()).OfType<Button>())
        {
            var control = button;
            // Inside a layer, whatever does not keep decides.
            control.Clicked.Add(() => _pressed.Add(control.SceneObject.Name));
        }

        return shown;
    }

    /// <summary>
    /// What the player has (the saved state, the account and settings included, and what the phone was asked to notify), the actions
    /// that the layer ran, and the screen beneath the walked layer.
    /// </summary>
    private (string Saved, string Ran) Outcome() =>
        (Counted().Replace(Service<SaveController>().EncodeStates(), "") + Notifications(),
            string.Join(", ", _ran) + " on " + Screen());

    private string Notifications() => Shared.NotificationService is LocalNotificationService phone
        ? $" notifications {phone.Permission}: {string.Join(", ", phone.Scheduled.Select(scheduled => scheduled.Record.Id))}"
        : "";

    /// <summary>The scene, and the menus and pages that lie open on it, beside the walked layer.</summary>
    private string Screen() => Scenes.Current + ": " + string.Join(
        ", ", Scenes.FindAll<MenuView>().Select(view => view.SceneObject)
            .Where(view => _walked is not { IsGone: false } walked || !view.IsWithin(walked)).Select(view => view.Name));

    private SceneObject? _walked;

    // Home as the walk found it, which each probe begins on.
    private string _home = "";

    // How many reports went out counts what was shown, and is nothing that the player has.
    [GeneratedRegex("\"analyticsEventsSentCount\":\\d+,?")]
    private static partial Regex Counted();

    /// <summary>
    /// What the player has and the actions that the layer ran, wherever the screen beneath has gone meanwhile. An offer that a screen on
    /// the way showed notes that it was shown and when its time began: the player has nothing more for it.
    /// </summary>
    private (string Saved, string Ran) Kept() => (Shown().Replace(Outcome().Saved, ""), string.Join(", ", _ran));

    [GeneratedRegex("\"popupShown\":\\w+,?|,?\"(start|end)Timestamp\":[\\d.]+")]
    private static partial Regex Shown();

    private IEnumerable<string> Changed(string by, (string Saved, string Ran) before, Func<(string Saved, string Ran)>? outcome = null)
    {
        var after = (outcome ?? Outcome)();
        if (after.Ran != before.Ran)
        {
            yield return $"{by} ran {after.Ran}, where it ran {before.Ran}";
        }

        if (after.Saved != before.Saved)
        {
            var at = before.Saved.Zip(after.Saved).TakeWhile(pair => pair.First == pair.Second).Count();
            var from = Math.Max(0, at - 60);
            yield return $"{by} changed the saved state: \"{before.Saved[from..Math.Min(before.Saved.Length, at + 60)]}\" became "
                + $"\"{after.Saved[from..Math.Min(after.Saved.Length, at + 60)]}\"";
        }
    }

    private static MethodInfo? InitOf(string address) =>
        Catalogue.Get<SceneObject>(address).Get<MenuView>()!.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(method => method.Name == "Init").MaxBy(method => method.GetParameters().Length);

    private static bool IsSecondAnswer(ParameterInfo parameter) =>
        parameter.ParameterType == typeof(string) && parameter.Name?.Contains("cancel", StringComparison.OrdinalIgnoreCase) == true;

    /// <summary>
    /// The arguments that a menu's Init takes, as a site gives them: texts, and actions that note it when they run. A popup that may
    /// have a second answer is walked with it and without it.
    /// </summary>
    private object?[] InitArguments(string address)
    {
        var init = InitOf(address);
        // One that needs the game's own objects, a story's state say, is opened as it is built.
        if (init is null || !init.GetParameters().All(parameter => IsGiven(parameter.ParameterType)))
        {
            return [];
        }

        return [.. init.GetParameters().Select(Argument)];
    }

    private bool _oneAnswer;

    // A story read to an early ending, as the screens that follow one expect.
    private StoryState Begun()
    {
        if (Narrative.GetStoryState(WalkedStory) is { } begun)
        {
            return begun;
        }

        var state = Progress(WalkedStory, 1, StoryEndingType.DecisionPoint);
        state.AddEnding(1);

        // Where a replay goes back to.
        Await(Shared.Story.Require<StorySnapshotController>().SaveSnapshot(state, StorySnapshotType.DecisionPoint));
        return state;
    }
    private bool _inputWasOff;
    private bool _notLayer;

    private static bool IsGiven(Type type) =>
        type == typeof(string) || type == typeof(bool) || type == typeof(int) || type == typeof(float) || type.IsEnum
        || typeof(Delegate).IsAssignableFrom(type) || type == typeof(object[]) || type == typeof(StoryState)
        || type == typeof(StoryReadingController) || type == typeof(IEnumerable<ResourceItem>) || type == typeof(Character.CharacterProfile)
        || type == typeof(StoryProfile);

    private object? Argument(ParameterInfo parameter)
    {
        var type = parameter.ParameterType;
        var name = parameter.Name ?? "";
        // Closing a popup in any way runs its cancel's action, by design; every other action does what the popup is for.
        if (typeof(Delegate).IsAssignableFrom(type) && !name.Contains("cancel", StringComparison.OrdinalIgnoreCase))
        {
            var invoke = type.GetMethod("Invoke")!;
            var arguments = invoke.GetParameters().Select(argument => Expression.Parameter(argument.ParameterType)).ToArray();
            Expression note = Expression.Call(
                Expression.Constant(_ran), typeof(List<string>).GetMethod(nameof(List<string>.Add))!, Expression.Constant(name));

            // An answer that hands back the text that it was given, a name say, leaves it as it was.
            if (arguments is [{ Type: var text } answer] && text == typeof(string))
            {
                note = Expression.IfThen(Expression.NotEqual(answer, Expression.Constant(Walked)), note);
            }

            var body = Expression.Block(note, invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType));
            return Expression.Lambda(type, body, arguments).Compile();
        }

        // The game's own: a story that the player has begun, and what reads it.
        return type == typeof(string) ? (IsSecondAnswer(parameter) && _oneAnswer ? "" : Walked)
            : type == typeof(StoryState) ? Begun()
            : type == typeof(StoryProfile) ? Shared.Profiles.ProfilesContainer.GetProfile<StoryProfile>(WalkedStory)
            : type == typeof(StoryReadingController) ? Reading
            : type == typeof(IEnumerable<ResourceItem>) ? new[] { new ResourceItem(ResourceTypes.Currency, nameof(CurrencyType.Gems), 5) }
            : type == typeof(int) && name.Contains("storyId", StringComparison.OrdinalIgnoreCase) ? Begun().StoryId

            // What goes on by itself after a while, a call that the player made and that rings out, waits out the walk.
            : type == typeof(float) && name.Contains("duration", StringComparison.OrdinalIgnoreCase) ? 600f
            : parameter.HasDefaultValue ? parameter.DefaultValue
            : type == typeof(bool) ? true
            : type.IsEnum ? Enum.GetValues(type).Cast<object>().FirstOrDefault(value => value.ToString() == "Cancel") ?? Enum.GetValues(type).GetValue(0)
            : type == typeof(int) ? 1
            : type == typeof(float) ? 1f
            : type.IsArray ? Array.CreateInstance(type.GetElementType()!, 0)
            : type.IsGenericType && type.GetGenericArguments() is [var item] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item))
                ? Activator.CreateInstance(typeof(List<>).MakeGenericType(item))
            : null;
    }

    private void Close(SceneObject menu)
    {
        // As its layer takes it off, at once, also halfway through its closing: what held input while it moved lets go.
        var layer = Shared.UI.Require<UIController>().Layers.GetLayer<MenuLayer>(UIControllerExtensions.MenuLayerName)!;
        if (!menu.IsGone && !layer.Views.RemoveView(menu.Get<MenuView>(), close: false))
        {
            menu.Get<MenuView>()?.Finish();
            menu.Destroy();
        }

        Run(0.5);
        HostInput.MovePointer(new Vector2(-1, -1));
        Step();
    }

    /// <summary>Space and the key in turn, 0.4 s apart, as fast as a reader goes on and without looking where the ring is.</summary>
    private static void Stream(Key key, Func<bool> stays)
    {
        for (var stroke = 0; stroke < 10 && stays(); stroke++)
        {
            var pressed = stroke % 2 == 0 ? key : Key.Space;
            HostInput.PressKey(pressed);
            HostInput.ReleaseKey(pressed);
            Run(0.4);
        }
    }

    /// <summary>Escape held down for a second: the press, then the repeats that the keyboard sends, then the release.</summary>
    private static void HoldEscape()
    {
        HostInput.PressKey(Key.Escape);
        Run(0.5);
        for (var repeat = 0; repeat < 10; repeat++)
        {
            HostInput.PressKey(Key.Escape);
            Run(0.05);
        }

        HostInput.ReleaseKey(Key.Escape);
        Run(1);
    }

    private static IEnumerable<Control> Pressable(SceneObject menu) =>
        menu.SelfAndDescendants().Select(part => part.Get<Control>()).OfType<Control>()
            .Where(control => control is { IsInteractable: true }).OrderBy(control => !control.Decides);
}
