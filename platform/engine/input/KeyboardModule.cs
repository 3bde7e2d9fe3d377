namespace Vestrel.Engine;

/// <summary>Gives keys and text to the selected object; arrows that it leaves move the selection, and Enter or Space submits it.</summary>
public sealed class KeyboardModule(EventSystem system) : InputModule
{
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
    /// <returns>Whether the key was used up by a control that took the focus.</returns>
    internal bool Navigate(KeyStroke stroke, bool isRepeat)
    {
        var selected = system.Selected;
        if (selected is null || !Reaches(selected))
        {
            if (!MovesOrPresses(stroke) || (Layers.TakeGivenBack() ?? system.FocusWanted?.Invoke() ?? Navigation.Start() ?? Tabbed(stroke)) is not { } start)
            {
                return false;
            }

            system.Select(start);
            if (start.Get<Control>() is not { TakesFirstFocus: true } || OfferToSelection(stroke))
            {
                return true;
            }

            selected = start;
        }

        if (Presses(stroke) && Input.Scheme != ControlScheme.Keyboard && selected.Get<Control>() is { Navigable: true })
        {
            // Selected by a tap, or given back as a popup closed, while no ring showed it: the press only shows where keys are, and
            // presses nothing that the player has not seen focused.
            return true;
        }

        if (Presses(stroke) && !isRepeat)
        {
            Bubbling.Send<ISubmitHandler>(selected, handler => handler.OnSubmit());
        }
        else if ((stroke.Key == Key.Tab ? Navigation.Following(selected, stroke.Shift) : Neighbour(selected, stroke)) is { } next)
        {
            Focus(next);
        }

        return false;
    }

    internal static bool Presses(KeyStroke stroke) => stroke.Key is Key.Enter or Key.Space;

    internal static bool MovesOrPresses(KeyStroke stroke) => Presses(stroke) || stroke.Key == Key.Tab || stroke.Direction != Vector2.Zero;

    // While the selection lies beneath a layer, it hears no keys: the page under a call does not read on, and a field under a popup
    // takes no text.
    private SceneObject? Hearing() => system.Selected is { } selected && Layers.Top is { } top && !selected.IsWithin(top.Object)
        && !Navigation.IsUncovered(selected) ? null : system.Selected;

    // The button that opened a popup stays selected behind it, and must be neither pressed nor left from there. One that is only
    // switched off where it stands, such as the tab that is open, is still where keys go on from.
    private static bool Reaches(SceneObject selected) => Navigation.IsUncovered(selected);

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
