namespace Vestrel.Autoplay;

/// <summary>Something seen on screen, and the point at which a player would tap it.</summary>
public readonly record struct Sighting(SceneObject? Subject, Vector2 Point)
{
    /// <summary>
    /// Whether a tap would get through to the thing's own button or other control, such as a slider, if it has one, and be taken: a
    /// control that decides takes none until it has stood still for a moment.
    /// </summary>
    public bool IsTappable =>
        (Bubbling.Receiver<IClickHandler>(Subject) ?? Subject?.GetInParents<Control>()?.SceneObject) is not { } button
        || (EventSystem.Reaches(button, Point) && button.Get<Control>() is not ({ IsInteractable: false } or { TakesPressNow: false }));

    /// <summary>
    /// Whether what takes its clicks is a control, a button say, rather than a screen that hears clicks on its text: the button that a
    /// word names comes before the sentence that has the word too, also while the button waits to take a press.
    /// </summary>
    public bool IsControl => Bubbling.Receiver<IClickHandler>(Subject)?.Get<Control>() is not null;

    /// <summary>Whether it is, or lies in, something that takes clicks.</summary>
    public bool IsButton => Bubbling.Receiver<IClickHandler>(Subject) is not null;

    public static Sighting Of(SceneObject subject)
    {
        Renderer.TryGetVisibleRect(subject, out var visible);
        return new Sighting(subject, visible.Center);
    }
}
