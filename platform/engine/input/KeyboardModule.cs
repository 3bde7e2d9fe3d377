namespace Vestrel.Engine;

/// <summary>Gives keys and text to the selected object; arrows that it leaves move the selection, and Enter or Space submits it.</summary>
public sealed class KeyboardModule(EventSystem system) : InputModule
{
    // When the last key came.
    private double _lastKey = double.NegativeInfinity;

    // What the ring shows, and since when: the rest counts from its arrival as well as from the last key.
    private SceneObject? _ringOn;
    private double _ringSince = double.NegativeInfinity;

    // Where the player last took the ring with a key that moves it: the ring shows on a control that decides only there.
    private SceneObject? _aimed;

    // How often the aimed control had stopped being pressable when it was aimed at: once more, and it shows something else.
    private int _aimedInterruptions;

    // The list that keys were last in, and where on the screen: a control that goes away as it is pressed, such as a quest's Collect
    // whose quest moves down the list, leaves the keys at its place there rather than back at the top of the screen.
    private (ScrollView List, SceneObject On, (Vector2, Vector2) Place)? _lastInList;

    /// <summary>A key has been handled: whatever it did, the ring has rested only from now on.</summary>
    internal void Heard() => _lastKey = FrameTime.RealNow;

    /// <summary>
    /// Whether the ring shows on a control that decides and has not yet rested there <see cref="Readiness.RestSeconds"/>, since it
    /// came and since the last key: the control looks held, and Enter or Space presses nothing.
    /// </summary>
    public bool IsResting => system.Selected is { } selected && ShowsRing(selected) && Decides(selected)
        && FrameTime.RealNow - Math.Max(_lastKey, RingSince(selected)) < Readiness.RestSeconds;

    /// <summary>Notes where the ring shows, once a frame and before any key is weighed, so that its rest counts from its arrival.</summary>
    internal void WatchRing()
    {
        var ringed = system.Selected is { } selected && ShowsRing(selected) ? selected : null;
        if (ringed != _ringOn)
        {
            (_ringOn, _ringSince) = (ringed, FrameTime.RealNow);
        }
    }

    private double RingSince(SceneObject target) => target == _ringOn ? _ringSince : FrameTime.RealNow;

    internal bool OfferToSelection(KeyStroke stroke)
    {
        var used = false;
        // A key that a control takes for itself, such as a field's Enter, may submit what it holds: it counts as deciding.
        Layers.ByKey(() => Bubbling.Send<IKeyHandler>(Hearing(), handler => used = used || handler.OnKey(stroke)), decides: true);
        return used;
    }

    internal void Type(string text) => Bubbling.Send<IKeyHandler>(Hearing(), handler => handler.OnText(text));

    /// <summary>
    /// Moves the selection, or submits it. What the ring shows, Enter and Space press; the ring never shows on a control that decides
    /// unless the player took it there with a key that moves it. Where no ring shows, the keys that read on (Space, Right, Enter) bring
    /// it to where keys begin, unless that is a control that decides, and the other arrows and Tab bring it even there.
    /// </summary>
    /// <returns>Whether the key was used up, by bringing the ring.</returns>
    internal bool Navigate(KeyStroke stroke, bool isRepeat)
    {
        if (!MovesOrPresses(stroke))
        {
            return false;
        }

        WatchRing();
        var selected = system.Selected is { } inReach && Reaches(inReach) ? inReach : null;
        var reads = ReadsOn(stroke) || Presses(stroke);
        if (selected is not null && !ShowsRing(selected))
        {
            var isAimed = IsStillAimed(selected);
            if (OnlyReadsOn(stroke) && selected.Get<Control>() is not { FirstFocus: FirstFocus.Page })
            {
                // Space and Right only read on where no ring shows: they bring no ring to a control that the player has not seen
                // chosen, so that the next key of a stream presses nothing that the player did not take the ring to.
                selected = null;
            }
            else if (reads && Decides(selected) && !isAimed)
            {
                // A decision that the player has yet to take the ring to: the key reads on as if nothing were selected.
                selected = null;
            }
            else if (reads
                || (stroke.Key != Key.Tab && !StoppedTakingPresses(selected) && (Decides(selected) || Input.Scheme == ControlScheme.Keyboard)))
            {
                // Selected by a tap, or given back as a popup closed, while no ring showed it; or a decision that an arrow now takes
                // the ring to. The key only shows the ring there; an arrow from a tap's selection, and Tab, go on from it.
                if (!isAimed)
                {
                    Aim(reads ? null : selected);
                }

                return true;
            }
        }

        if (selected is null)
        {
            if (Bring(stroke, reads) is { } used)
            {
                return used;
            }

            // A page that keys read on hears that very key, and goes on with it as a selection does.
            selected = system.Selected!;
        }

        // A popup over the list, such as the tutorial that a first Collect brings, leaves the place in the list as it was.
        if (selected.GetInParents<ScrollView>() is { } list)
        {
            _lastInList = (list, selected, Navigation.Corners(selected));
        }
        else if (Layers.Top is null)
        {
            _lastInList = null;
        }

        if (Presses(stroke) && selected.Get<Control>()?.Refuses(ControlScheme.Keyboard, default) == true)
        {
            // The ring came here a moment ago, or another key came since: this is a reader's key, or one sent before the player saw
            // where the ring went. The control shows itself held, and presses nothing; so does one that looked held as the key came.
            return true;
        }

        if (Presses(stroke))
        {
            if (!isRepeat)
            {
                Submit(selected);
            }

            return false;
        }

        if (ReadsOn(stroke) && !isRepeat && selected.Get<Control>() is { FirstFocus: FirstFocus.Page, Decides: false })
        {
            // A page that keys read on, such as a "Tap to continue" card, goes on with Right as with Space and Enter.
            Submit(selected);
            return false;
        }

        var next = stroke.Key == Key.Tab ? Navigation.Following(selected, stroke.Shift) : Neighbour(selected, stroke);
        Aim(next ?? selected);
        if (next is not null)
        {
            Focus(next);
        }

        return false;
    }

    /// <summary>
    /// Whether the ring shows on the object: keys are in use, it is selected and in reach, and it is no decision that the player has not
    /// taken the ring to. Enter presses what it shows, and a control that would not take Enter never shows it.
    /// </summary>
    internal bool ShowsRing(SceneObject target) =>
        Input.Scheme == ControlScheme.Keyboard && system.Selected == target && Reaches(target) && (!Decides(target) || IsStillAimed(target));

    /// <summary>Whether the player took the ring to the object with a key that moves it, and it has shown nothing else since.</summary>
    internal bool HasAimedAt(SceneObject target) => IsStillAimed(target) && system.Selected == target;

    /// <summary>
    /// The ring that the player took to the object, if keys are in use and it is still there, though what the object opened may already
    /// cover it: the layer keeps it for its close.
    /// </summary>
    internal AimTaken? AimAt(SceneObject target) =>
        Input.Scheme == ControlScheme.Keyboard && HasAimedAt(target) ? new(target, HidingsOf(target)) : null;

    /// <summary>
    /// Where the object stands in a list, if it does: as keys last left it there, the place where the player saw it, though it has
    /// begun to go since, as a claimed row's button shrinks away; else where it stands now.
    /// </summary>
    internal ListPlace? PlaceInList(SceneObject target) =>
        _lastInList is { } left && left.On == target ? new(left.List, left.Place)
        : target.GetInParents<ScrollView>() is { } list ? new(list, Navigation.Corners(target)) : null;

    /// <summary>
    /// The ring comes back where the player had taken it, if that is what is selected and it was only covered meanwhile, by the layer
    /// that it opened and a key closed: one that was hidden, as what comes up in its place is shown anew, shows something else.
    /// </summary>
    internal void TakeAimBack(AimTaken aim)
    {
        if (system.Selected == aim.Target && HidingsOf(aim.Target) == aim.Hidings)
        {
            Aim(aim.Target);
        }
    }

    /// <summary>
    /// With no ring in reach, brings it to where keys begin: whether that used the key up, or null where a control that asks for the first
    /// focus goes on with it.
    /// </summary>
    private bool? Bring(KeyStroke stroke, bool reads)
    {
        if (OnlyReadsOn(stroke))
        {
            // Where no ring shows, Space and Right read on a page that keys read on, if one is there and it decides nothing, and
            // otherwise do nothing.
            return Navigation.Page() is { } page && !Decides(page) ? Begin(page, stroke, reads) : false;
        }

        var givenBack = Layers.TakeGivenBack();
        var inList = givenBack is null ? WhereTheListWasLeft(stroke) : null;
        var start = givenBack ?? inList ?? system.FocusWanted?.Invoke() ?? Navigation.Start() ?? Tabbed(stroke);
        if (stroke.Key == Key.Enter && start?.Get<Control>() is { FirstFocus: FirstFocus.Page, Decides: true, TakesPressNow: true }
            && FrameTime.RealNow - _lastKey >= Readiness.RestSeconds)
        {
            // A page that keys read on and whose press decides, such as a tutorial's last page whose close starts a countdown, holds
            // nothing that the ring could show: Enter, which it names, presses it once the keys have rested there, as on a ring.
            Aim(null);
            system.Select(start);
            Submit(start);
            return true;
        }

        if (reads && start is not null && Decides(start))
        {
            // The game never puts the ring on a decision, not even on one given back after a layer, a video or a scene: the player
            // takes it there. Where else keys would begin, they begin; where nothing else is, the key presses nothing.
            start = Navigation.Start() is { } first && !Decides(first) ? first : null;
        }

        return start is null ? false : Begin(start, stroke, reads);
    }

    // Keys begin on the control; a page that keys read on hears that very key.
    private bool? Begin(SceneObject start, KeyStroke stroke, bool reads)
    {
        Aim(reads ? null : start);
        system.Select(start);
        return start.Get<Control>() is not { FirstFocus: FirstFocus.Page } || OfferToSelection(stroke) ? true : null;
    }

    /// <summary>
    /// Escape with the ring on a control of a screen that keys read on, with no layer over it: the keys go back to the page, where Space
    /// reads on again, so that a bar the player entered can always be left. False where the ring shows nothing, or there is no page.
    /// </summary>
    internal bool GiveBackToPage()
    {
        if (system.Selected is not { } selected || !ShowsRing(selected) || Navigation.Page() is not { } page || page == selected)
        {
            return false;
        }

        Aim(null);
        system.Select(page);
        return true;
    }

    /// <summary>Escape, whatever took it: a ring that the player aimed at a decision leaves it, and shows again at the next arrow.</summary>
    internal void LetGoOfAim()
    {
        if (system.Selected is { } selected && Decides(selected))
        {
            Aim(null);
        }
    }

    private static void Submit(SceneObject selected) =>
        Layers.ByKey(() => Bubbling.Send<ISubmitHandler>(selected, handler => handler.OnSubmit()), Decides(selected));

    private static bool Decides(SceneObject target) => target.Get<Control>() is { Decides: true };

    // A control that stopped taking presses as keys pressed it, such as a quest's Collect whose row moves away down the list, has no ring
    // to show: an arrow goes on from it.
    private static bool StoppedTakingPresses(SceneObject target) => target.Get<Control>() is { IsInteractable: false };

    private void Aim(SceneObject? target) => (_aimed, _aimedInterruptions) = (target, InterruptionsOf(target));

    // A control that stopped being pressable since it was aimed at came back with something the player did not aim at.
    private bool IsStillAimed(SceneObject target) => target == _aimed && InterruptionsOf(target) == _aimedInterruptions;

    private static int InterruptionsOf(SceneObject? target) => target?.Get<Control>()?.Interruptions ?? 0;

    internal static int HidingsOf(SceneObject target) => target.Get<Control>()?.Hidings ?? 0;

    /// <summary>Space, Right and Enter, alone, which read on as a tap on the page does.</summary>
    internal static bool ReadsOn(KeyStroke stroke) => stroke.Key is Key.Space or Key.Right or Key.Enter && stroke.Modifiers == KeyModifiers.None;

    /// <summary>Space and Right, alone: keys that read on, and press only what the ring shows.</summary>
    internal static bool OnlyReadsOn(KeyStroke stroke) => stroke.Key is Key.Space or Key.Right && stroke.Modifiers == KeyModifiers.None;

    internal static bool Presses(KeyStroke stroke) => stroke.Key is Key.Enter or Key.Space;

    internal static bool MovesOrPresses(KeyStroke stroke) => Presses(stroke) || stroke.Key == Key.Tab || stroke.Direction != Vector2.Zero;

    // While the selection lies beneath a layer, it hears no keys: the page under a call does not read on, and a field under a popup
    // takes no text.
    private SceneObject? Hearing() => system.Selected is { } selected && Layers.Top is { } top && !selected.IsWithin(top.Object)
        && !Navigation.IsUncovered(selected) ? null : system.Selected;

    // The button that opened a popup stays selected behind it, and must be neither pressed nor left from there. One that is only
    // switched off where it stands, such as the tab that is open, is still where keys go on from.
    // Beside a layer that does not cover it, as a drop-down, it is beneath it all the same: keys begin inside the layer.
    // What was left selected beneath a layer as it opened, drawn over it though it be, as the top bar is, is beneath it too.
    private static bool Reaches(SceneObject selected) =>
        Navigation.IsUncovered(selected) && Navigation.IsInKeysReach(selected) && !Layers.IsLeftBeneath(selected);

    /// <summary>
    /// Where keys go on from the place that they left in the list, while the list is still shown and nothing lies over it: the control
    /// that stands there now, as the quest that moved up into the place of the one collected; else, for an arrow or Tab, the one that
    /// way from the place, as if what stood there still did, so that Down goes on down rather than to whatever lies nearest above;
    /// else the control that stands nearest.
    /// </summary>
    private SceneObject? WhereTheListWasLeft(KeyStroke stroke)
    {
        if (_lastInList is not { } left || left.List.SceneObject.IsGone || !left.List.SceneObject.IsActiveInHierarchy
            || (Layers.Top is { } top && !left.List.SceneObject.IsWithin(top.Object)))
        {
            return null;
        }

        if (Navigation.StandingAt(left.List.SceneObject, left.Place) is { } standing)
        {
            return standing;
        }

        var centre = (left.Place.Item1 + left.Place.Item2) / 2;
        var nearest = Navigation.NearestWithin(left.List.SceneObject, centre);
        return stroke.Key == Key.Tab ? Navigation.FollowingPlace(centre, stroke.Shift)
            : stroke.Direction != Vector2.Zero ? Navigation.NeighbourOfPlace(left.Place, left.List, stroke.Direction) ?? nearest
            : nearest;
    }

    // Where keys never begin by themselves, Tab still goes.
    private static SceneObject? Tabbed(KeyStroke stroke) => stroke.Key == Key.Tab ? Navigation.Following(null, stroke.Shift) : null;

    private static SceneObject? Neighbour(SceneObject selected, KeyStroke stroke) =>
        stroke.Direction != Vector2.Zero ? Navigation.Neighbour(selected, stroke.Direction) : null;

    private void Focus(SceneObject next)
    {
        system.Select(next);
        // The page that a row of cards lies on first, so that the row stands whole in view before the cards scroll along it.
        foreach (var list in Navigation.ListsAround(next).Reverse())
        {
            list.Reveal(next, Navigation.SeenBox(list));
        }
    }

    /// <summary>Where the player took the ring, and how often that control had been hidden by then.</summary>
    internal sealed record AimTaken(SceneObject Target, int Hidings);

    /// <summary>A place on the screen inside a list: its bottom left and top right.</summary>
    internal sealed record ListPlace(ScrollView List, (Vector2, Vector2) Place);
}
