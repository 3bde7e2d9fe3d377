namespace Vestrel.Engine;

/// <summary>Gives keys and text to the selected object; arrows that it leaves move the selection, and Enter or Space submits it.</summary>
public sealed class KeyboardModule(EventSystem system) : InputModule
{
    // Where the player last took the focus with the arrows or Tab: Enter and Space press a control that decides only there.
    private SceneObject? _aimed;

    // How often the aimed control had stopped being pressable when it was aimed at: once more, and it shows something else.
    private int _aimedInterruptions;

    // The list that keys were last in, and where on the screen: a control that goes away as it is pressed, such as a quest's Collect
    // whose quest moves down the list, leaves the keys at its place there rather than back at the top of the screen.
    private (ScrollView List, Vector2 At)? _lastInList;

    internal bool OfferToSelection(KeyStroke stroke)
    {
        var used = false;
        Bubbling.Send<IKeyHandler>(Hearing(), handler => used = used || handler.OnKey(stroke));
        return used;
    }

    internal void Type(string text) => Bubbling.Send<IKeyHandler>(Hearing(), handler => handler.OnText(text));

    /// <summary>
    /// Moves the selection, or submits it. With nothing in reach selected, a key that moves or presses first takes the focus to
    /// where keys begin; only a control that asks for the first focus hears that very key too.
    /// </summary>
    /// <returns>Whether the key was used up: by a control that took the focus, or by one that decides and was not aimed at.</returns>
    internal bool Navigate(KeyStroke stroke, bool isRepeat)
    {
        var selected = system.Selected;
        if (selected is null || !Reaches(selected))
        {
            var givenBack = Layers.TakeGivenBack();
            var inList = givenBack is null ? WhereTheListWasLeft() : null;
            if (!MovesOrPresses(stroke) || (givenBack ?? inList ?? system.FocusWanted?.Invoke() ?? Navigation.Start() ?? Tabbed(stroke)) is not { } start)
            {
                return false;
            }

            // Not aimed where the list was left: what stands there now is not what the player pressed.
            Aim(Aims(stroke) && start != inList ? start : null);
            system.Select(start);
            if (start.Get<Control>() is not { FirstFocus: FirstFocus.Page } || OfferToSelection(stroke))
            {
                return true;
            }

            selected = start;
        }

        // A popup over the list, such as the tutorial that a first Collect brings, leaves the place in the list as it was.
        if (selected.GetInParents<ScrollView>() is { } list)
        {
            _lastInList = (list, Navigation.CentreOf(selected));
        }
        else if (Layers.Top is null)
        {
            _lastInList = null;
        }

        if (Presses(stroke) && Input.Scheme != ControlScheme.Keyboard && selected.Get<Control>() is { Navigable: true })
        {
            // Selected by a tap, or given back as a popup closed, while no ring showed it: the press only shows where keys are, and
            // presses nothing that the player has not seen focused.
            return true;
        }

        if (Presses(stroke) && selected.Get<Control>() is { Decides: true } && !IsStillAimed(selected))
        {
            // A key that reads on lands on nothing that decides: the player aims at a decision before pressing it.
            return true;
        }

        if (Presses(stroke))
        {
            if (!isRepeat)
            {
                Bubbling.Send<ISubmitHandler>(selected, handler => handler.OnSubmit());
            }

            return false;
        }

        if (ReadsOn(stroke) && !isRepeat && selected.Get<Control>() is { FirstFocus: FirstFocus.Page, Decides: false })
        {
            // A page that keys read on, such as a "Tap to continue" card, goes on with Right as with Space and Enter.
            Bubbling.Send<ISubmitHandler>(selected, handler => handler.OnSubmit());
            return false;
        }

        var next = stroke.Key == Key.Tab ? Navigation.Following(selected, stroke.Shift) : Neighbour(selected, stroke);
        var aimed = Aims(stroke) || (IsStillAimed(selected) && next is not null);
        if (next is not null)
        {
            Aim(aimed ? next : null);
            Focus(next);
        }
        else if (aimed)
        {
            Aim(selected);
        }

        return false;
    }

    /// <summary>
    /// Whether keys have aimed at the object: the player took the focus there with the arrows or Tab, or pressed one of them while
    /// it was there. A key that reads on never does; Right, which reads on too, only carries the aim along a row.
    /// </summary>
    internal bool HasAimedAt(SceneObject target) => IsStillAimed(target) && system.Selected == target;

    private void Aim(SceneObject? target) => (_aimed, _aimedInterruptions) = (target, InterruptionsOf(target));

    // A control that stopped being pressable since it was aimed at came back with something the player did not aim at.
    private bool IsStillAimed(SceneObject target) => target == _aimed && InterruptionsOf(target) == _aimedInterruptions;

    private static int InterruptionsOf(SceneObject? target) => target?.Get<Control>()?.Interruptions ?? 0;

    /// <summary>Space, Right and Enter, alone, which read on as a tap on the page does.</summary>
    internal static bool ReadsOn(KeyStroke stroke) => stroke.Key is Key.Space or Key.Right or Key.Enter && stroke.Modifiers == KeyModifiers.None;

    internal static bool Presses(KeyStroke stroke) => stroke.Key is Key.Enter or Key.Space;

    private static bool Aims(KeyStroke stroke) => MovesOrPresses(stroke) && !Presses(stroke) && !ReadsOn(stroke);

    internal static bool MovesOrPresses(KeyStroke stroke) => Presses(stroke) || stroke.Key == Key.Tab || stroke.Direction != Vector2.Zero;

    // While the selection lies beneath a layer, it hears no keys: the page under a call does not read on, and a field under a popup
    // takes no text.
    private SceneObject? Hearing() => system.Selected is { } selected && Layers.Top is { } top && !selected.IsWithin(top.Object)
        && !Navigation.IsUncovered(selected) ? null : system.Selected;

    // The button that opened a popup stays selected behind it, and must be neither pressed nor left from there. One that is only
    // switched off where it stands, such as the tab that is open, is still where keys go on from.
    private static bool Reaches(SceneObject selected) => Navigation.IsUncovered(selected);

    /// <summary>The control that now stands nearest where keys left the list, while the list is still shown and nothing lies over it.</summary>
    private SceneObject? WhereTheListWasLeft()
    {
        if (_lastInList is not { } left || left.List.SceneObject.IsGone || !left.List.SceneObject.IsActiveInHierarchy
            || (Layers.Top is { } top && !left.List.SceneObject.IsWithin(top.Object)))
        {
            return null;
        }

        return Navigation.NearestWithin(left.List.SceneObject, left.At);
    }

    // Where keys never begin by themselves, Tab still goes.
    private static SceneObject? Tabbed(KeyStroke stroke) => stroke.Key == Key.Tab ? Navigation.Following(null, stroke.Shift) : null;

    private static SceneObject? Neighbour(SceneObject selected, KeyStroke stroke) =>
        stroke.Direction != Vector2.Zero ? Navigation.Neighbour(selected, stroke.Direction) : null;

    private void Focus(SceneObject next)
    {
        system.Select(next);
        next.GetInParents<ScrollView>()?.Reveal(next);
    }
}
