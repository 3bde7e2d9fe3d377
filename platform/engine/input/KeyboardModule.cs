namespace Vestrel.Engine;

/// <summary>Gives keys and text to the selected object; arrows that it leaves move the selection, and Enter submits it.</summary>
public sealed class KeyboardModule(EventSystem system) : InputModule
{
    internal bool OfferToSelection(KeyStroke stroke)
    {
        var used = false;
        Bubbling.Send<IKeyHandler>(system.Selected, handler => used = used || handler.OnKey(stroke));
        return used;
    }

    internal void Type(string text) => Bubbling.Send<IKeyHandler>(system.Selected, handler => handler.OnText(text));

    internal void Navigate(KeyStroke stroke, bool isRepeat)
    {
        if (system.Selected is not { } selected)
        {
            return;
        }

        // The button that opened a popup stays selected behind it, and must not be pressed from there.
        if (stroke.Key == Key.Enter && !isRepeat && Navigation.IsUncovered(selected))
        {
            Bubbling.Send<ISubmitHandler>(selected, handler => handler.OnSubmit());
        }
        else if (stroke.Direction != Vector2.Zero && Navigation.Neighbour(selected, stroke.Direction) is { } next)
        {
            system.Select(next);
            next.GetInParents<ScrollView>()?.Reveal(next);
        }
    }
}
