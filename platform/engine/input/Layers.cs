namespace Vestrel.Engine;

/// <summary>Something shown over the screen: a popup, a sheet, a drop-down, a tooltip, a call.</summary>
public sealed class Layer(SceneObject target)
{
    public SceneObject Object { get; } = target;

    /// <summary>What Escape does on it. Without it, Escape does nothing here, and still reaches nothing beneath.</summary>
    public Action? OnEscape { get; init; }

    /// <summary>
    /// What a press outside it does (a drop-down closes). That press is used up, and reaches nothing beneath, not even as a click at its
    /// release. Without it the press lands where it lands: on the backdrop of a layer that covers the screen.
    /// </summary>
    public Action? OnPressOutside { get; init; }

    /// <summary>
    /// Part of the page rather than over it, such as a story's choice: keys begin inside it, and what opened it gets the focus back, but
    /// it shields nothing, and Escape and presses reach the page as before.
    /// </summary>
    public bool IsPartOfPage { get; init; }

    /// <summary>
    /// The control that keys come back to as it goes, where it stays shown itself, such as the gear of a drop-down or the button that
    /// unfolds a list: keys that were inside the layer go back to it, with the ring, rather than to wherever keys begin.
    /// </summary>
    public SceneObject? KeysReturnTo { get; init; }

    /// <summary>Whether it is going, while its picture goes: it still shields all beneath it, and Escape and presses beside it do nothing.</summary>
    internal bool IsClosing { get; set; }

    /// <summary>What was selected when it opened, or the focus that an earlier layer was about to give back.</summary>
    internal SceneObject? Opener { get; set; }

    /// <summary>What was selected outside it as it opened, until something else is: left beneath it, it takes no key from inside it.</summary>
    internal SceneObject? LeftSelected { get; set; }

    /// <summary>When it opened, counted in layers opened: a focus given back before that is not given inside it.</summary>
    internal long Opened { get; set; }

    /// <summary>The ring that the player had taken to its opener as it opened, which a key that closes it gives back.</summary>
    internal KeyboardModule.AimTaken? OpenerAim { get; set; }

    /// <summary>
    /// Where its opener stood in a list as it opened, and how often it had been hidden by then: a list that was built anew meanwhile,
    /// as a claimed row gives its place to the next, gives the focus to what stands there now.
    /// </summary>
    internal OpenerPlace? OpenerStood { get; set; }

    /// <summary>
    /// Whether a key that decided nothing began its going, such as Escape or Enter on its close, though its picture may take a while to go.
    /// </summary>
    internal bool IsLeftByKey { get; set; }

    internal bool IsShown => Object.IsActiveInHierarchy;

    /// <summary>Whether keys on the object are on the layer: inside it, or on what keys return to, which opens and closes it.</summary>
    internal bool HasKeysOn(SceneObject target) => target.IsWithin(Object) || (KeysReturnTo is { } toggle && target.IsWithin(toggle));

    internal bool Shields => !IsPartOfPage && IsShown;
}

/// <summary>
/// The one stack of what lies on top. The top layer alone answers: Escape goes to it, a press outside it closes it if it closes so, keys
/// begin inside it and come back to what opened it when it closes, and it shields all beneath it, also from the keys that it ignores.
/// </summary>
public static class Layers
{
    private static readonly List<Layer> Stack = [];

    // How many layers have opened, and how many had when the focus was last given back.
    private static long _opened;
    private static long _givenBackAt;

    static Layers() => StaticState.OnReset(() =>
    {
        Stack.Clear();
        (GivenBack, GivenBackByKey, _aimGivenBack, _keyInHand, _keyLeaves, _givenBackStood) = (null, false, null, false, false, null);
        (_opened, _givenBackAt) = (0, 0);
    });

    // The ring that goes back with the focus, where a key closed the layer that the player had opened with the ring on its opener.
    private static KeyboardModule.AimTaken? _aimGivenBack;

    // Where what the focus goes back to stood in its list as the layer opened.
    private static OpenerPlace? _givenBackStood;

    // Whether a key is being handled now, and whether it only leaves (Escape, a close, an OK) rather than deciding: whatever it
    // closes, a key closed, and the ring that the player had taken to the opener comes back only after one that decided nothing.
    private static bool _keyInHand;
    private static bool _keyLeaves;

    /// <summary>The topmost layer that is shown and lies over the page; what lies beneath it gets neither keys nor Escape.</summary>
    public static Layer? Top
    {
        get
        {
            ForgetGone();
            return Stack.LastOrDefault(layer => layer.Shields);
        }
    }

    /// <summary>What opened the layer that closed last, until something else is selected or it has been given the focus.</summary>
    internal static SceneObject? GivenBack
    {
        get;
        set
        {
            field = value;
            GivenBackByKey &= value is not null;
            _givenBackStood = null;
        }
    }

    /// <summary>Whether that layer closed by a key: the ring then shows on its opener as soon as keys could press it.</summary>
    private static bool GivenBackByKey
    {
        get;
        set
        {
            field = value;
            _aimGivenBack = value ? _aimGivenBack : null;
        }
    }

    /// <summary>
    /// Runs what a key does: a layer that it closes, or begins to close, is closed by a key. One that pressed a decision, such as Buy
    /// on the store's sheet, gives its opener no ring back, so that the next Enter does not do it again.
    /// </summary>
    internal static void ByKey(Action handle, bool decides)
    {
        var outer = (_keyInHand, _keyLeaves);
        (_keyInHand, _keyLeaves) = (true, !decides);
        try
        {
            handle();
        }
        finally
        {
            (_keyInHand, _keyLeaves) = outer;
        }
    }

    /// <summary>
    /// The layer begins to go, as a menu does when its close animation starts: if a key made it go, its opener gets the ring back
    /// once it has gone.
    /// </summary>
    public static void Leaving(SceneObject target)
    {
        if (_keyInHand && _keyLeaves && Stack.Find(layer => layer.Object == target) is { } leaving)
        {
            leaving.IsLeftByKey = true;
        }
    }

    /// <summary>Puts the layer on top, from this very frame on, and remembers what had the focus.</summary>
    public static Layer Open(Layer layer)
    {
        ForgetGone();
        Stack.RemoveAll(open => open.Object == layer.Object);
        var selected = EventSystem.Current?.Selected;
        layer.Opener = selected is not null && !selected.IsWithin(layer.Object) ? selected : GivenBack;
        layer.Opened = ++_opened;
        layer.OpenerAim = layer.Opener is { } opener ? EventSystem.Current?.Keyboard?.AimAt(opener) : null;
        layer.OpenerStood = layer.Opener is { } inList && EventSystem.Current?.Keyboard?.PlaceInList(inList) is { } place
            ? new(place, KeyboardModule.HidingsOf(inList))
            : null;
        layer.LeftSelected = selected is not null && !layer.HasKeysOn(selected) ? selected : null;
        Stack.Add(layer);
        return layer;
    }

    /// <summary>
    /// The layer goes, while its picture fades or shrinks away: it stays on the stack, shielding what lies beneath, and Escape and a press
    /// beside it are used up doing nothing, until <see cref="Close"/> once nothing of it shows. A press meant for what lies beneath never
    /// lands while the layer is still drawn over it.
    /// </summary>
    public static void Closing(SceneObject target)
    {
        if (Stack.Find(layer => layer.Object == target) is { } closing)
        {
            Leaving(target);
            closing.IsClosing = true;
            ReturnKeys(closing);
        }
    }

    /// <summary>Takes the layer off the stack, and gives the focus back to what opened it.</summary>
    public static void Close(SceneObject target)
    {
        var index = Stack.FindIndex(layer => layer.Object == target);
        if (index < 0)
        {
            return;
        }

        var closed = Stack[index];
        Stack.RemoveAt(index);
        ReturnKeys(closed);
        if ((closed.Opener is { IsGone: false } ? closed.Opener : closed.OpenerStood?.Successor()) is { } opener)
        {
            var leftByKey = (_keyInHand && _keyLeaves) || closed.IsLeftByKey;
            GivenBack = opener;
            GivenBackByKey = _keyInHand || leftByKey || Input.Scheme == ControlScheme.Keyboard;
            _givenBackAt = _opened;

            // The player took the ring to it and left what it opened by a key: the ring comes back there, on a decision too. One that
            // closed by itself, as a video that ended, by a tap, or by a key that decided inside it gives a decision back with no ring.
            _aimGivenBack = leftByKey ? closed.OpenerAim : null;
            _givenBackStood = closed.OpenerStood;
        }
    }

    private static void ReturnKeys(Layer layer)
    {
        if (layer.KeysReturnTo is { IsGone: false } control && EventSystem.Current is { Selected: { } selected } system
            && selected != control && selected.IsWithin(layer.Object))
        {
            system.Select(control);
        }
    }

    /// <summary>Something else is selected: what a layer left selected beneath it as it opened is no longer that.</summary>
    internal static void Reselected()
    {
        foreach (var layer in Stack)
        {
            layer.LeftSelected = null;
        }
    }

    /// <summary>
    /// Whether the selection is what was left selected beneath the layer that keys are in as it opened, such as the button that opened a
    /// popup before it, or a top bar's button drawn over it: keys begin inside the layer instead. Once keys go there, it takes them.
    /// </summary>
    internal static bool IsLeftBeneath(SceneObject selected) =>
        Navigation.KeysLayer() is { LeftSelected: { } left } keys && left == selected && !keys.HasKeysOn(selected);

    public static bool IsOpen(SceneObject target) => Stack.Exists(layer => layer.Object == target);

    /// <summary>Whether the object lies inside a layer over the page, where every control decides unless it keeps.</summary>
    public static bool Holds(SceneObject target)
    {
        foreach (var layer in Stack)
        {
            if (!layer.IsPartOfPage && !layer.Object.IsGone && target.IsWithin(layer.Object))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Lets go of the layers that were destroyed while open: a screen left with a popup open would be kept in memory whole.</summary>
    internal static void ForgetGone()
    {
        Stack.RemoveAll(layer => layer.Object.IsGone);
        foreach (var layer in Stack.Where(layer => layer.Opener is { IsGone: true }))
        {
            layer.Opener = null;
        }

        // A key that closed the layer still brings the ring to the screen that came, if the opener went with the screen it was on; or to
        // what took its place in its list, if the list was built anew.
        if (GivenBack is { IsGone: true })
        {
            var (byKey, stood) = (GivenBackByKey, _givenBackStood);
            GivenBack = stood?.Successor();
            (GivenBackByKey, _givenBackStood) = (byKey, GivenBack is null ? null : stood);
        }
    }

    /// <summary>Escape goes to the top layer, and no further, whether or not the layer does anything with it.</summary>
    internal static bool TakeEscape()
    {
        if (Top is not { } top)
        {
            return false;
        }

        if (top is { IsClosing: false, OnEscape: { } escape })
        {
            // A key closed it, so the ring comes back on what opened it.
            Input.UseScheme(ControlScheme.Keyboard);
            ByKey(() => Log.Guard(escape), decides: false);
        }

        return true;
    }

    /// <summary>A press outside the top layer closes it, if it closes so; true when the press is used up by that.</summary>
    internal static bool TakePressOutside(SceneObject? hit)
    {
        if (Top is not { OnPressOutside: { } close } top || (hit?.IsWithin(top.Object) ?? false))
        {
            return false;
        }

        if (top.IsClosing)
        {
            return true;
        }

        Log.Guard(close);

        // Unless it goes by itself, once its picture has gone.
        if (!top.IsClosing)
        {
            Close(top.Object);
        }

        return true;
    }

    /// <summary>The shown layers, the latest first: keys begin inside the first of them that holds something to press.</summary>
    internal static IEnumerable<SceneObject> Shown()
    {
        ForgetGone();
        return Stack.Where(layer => layer.IsShown).Reverse().Select(layer => layer.Object);
    }

    /// <summary>Where the focus comes back to, if keys could press it there now.</summary>
    internal static SceneObject? TakeGivenBack()
    {
        var opener = ReturningTo();
        (GivenBack, GivenBackByKey) = (null, false);
        return opener is { IsGone: false } && Navigation.CanPress(opener) && MayTakeKeys(opener) ? opener : null;
    }

    /// <summary>
    /// What the focus goes back to: the opener, while it stands as it did; where its list was built anew, and the opener hidden or
    /// shown anew since, perhaps on another row, as a claimed achievement's cell comes back for the next achievement, whatever
    /// stands now where it stood, if anything does yet.
    /// </summary>
    private static SceneObject? ReturningTo()
    {
        var opener = GivenBack;
        if (opener is null or { IsGone: false } && (_givenBackStood is not { } stood || opener is not null && stood.IsStill(opener)))
        {
            return opener;
        }

        return _givenBackStood?.Successor() ?? opener;
    }

    /// <summary>
    /// Whether keys may begin on what the focus is given back to. Over a layer that opened since, they begin where they would on it,
    /// even where the control lies beside it or drawn over it (the top bar over a popup, or over a call that holds nothing to press):
    /// its own close gives the focus back there in its turn.
    /// </summary>
    private static bool MayTakeKeys(SceneObject opener) =>
        Navigation.IsInKeysReach(opener) && (Top is not { } top || top.Opened <= _givenBackAt || top.HasKeysOn(opener));

    /// <summary>
    /// After a layer closed by a key, the ring goes back to what opened it as soon as that can be pressed (input is often off while a
    /// popup closes), so that no key is spent on only bringing it back.
    /// </summary>
    internal static void ShowGivenBack(EventSystem system)
    {
        // The opener may have stayed selected behind the layer.
        if (!GivenBackByKey || Input.Scheme != ControlScheme.Keyboard
            || (system.Selected is not (null or { IsGone: true }) && system.Selected != GivenBack))
        {
            GivenBackByKey &= Input.Scheme == ControlScheme.Keyboard;
            return;
        }

        // What opened it went with its screen, as Save Look leaves the closet: the ring goes to where keys begin on the screen that
        // came. One that is only hidden or covered for now, such as a quest's Collect, is waited for.
        var opener = ReturningTo();
        if (opener is { IsGone: false } && !MayTakeKeys(opener))
        {
            // Covered by a layer that came since, such as a reward that follows the popup: the ring waits for that one to close.
            return;
        }

        var target = opener is { IsGone: false } ? opener : Navigation.Start();
        if (target is not null && Navigation.CanPress(target) && (target == opener || target.Get<Control>() is { Navigable: true }))
        {
            // On a decision, such as the Watch that began the video now over, no ring shows until an arrow or Tab takes it there:
            // the player aimed at what it offered then, and the next Space reads on. Where the player's own key closed what it
            // opened, the ring that the player had taken there comes back with it, unless it has shown something else since.
            var aim = target == GivenBack ? _aimGivenBack : null;
            GivenBackByKey = false;
            system.Select(target);
            if (aim is not null)
            {
                system.Keyboard?.TakeAimBack(aim);
            }
        }
    }
}

/// <summary>Where a layer's opener stood in its list as the layer opened, and how often it had been hidden by then.</summary>
internal sealed record OpenerPlace(KeyboardModule.ListPlace Place, int Hidings)
{
    /// <summary>Whether the opener still stands as it did: shown all along, so that no other row can have taken it over.</summary>
    public bool IsStill(SceneObject opener) => opener.IsActiveInHierarchy && KeyboardModule.HidingsOf(opener) == Hidings;

    /// <summary>What stands where the opener stood, while its list is shown.</summary>
    public SceneObject? Successor() => Place.List.SceneObject is { IsGone: false, IsActiveInHierarchy: true } list
        ? Navigation.StandingAt(list, Place.Place)
        : null;
}

/// <summary>
/// What makes its object a layer by being there: it goes on the stack as it is shown and off as it is hidden or destroyed. A sheet, a
/// chooser, an advertisement, a tooltip are layers so, whoever shows them.
/// </summary>
public class Overlay : Component
{
    /// <summary>What Escape does on it; see <see cref="Layer.OnEscape"/>.</summary>
    public Action? OnEscape { get; init; }

    /// <summary>What a press outside it does; see <see cref="Layer.OnPressOutside"/>.</summary>
    public Action? OnPressOutside { get; init; }

    protected virtual Layer Describe() => new(SceneObject) { OnEscape = OnEscape, OnPressOutside = OnPressOutside };

    protected override void OnEnable() => Layers.Open(Describe());

    protected override void OnDisable() => Layers.Close(SceneObject);
}
