namespace Vestrel.Engine;

/// <summary>
/// A link in a label's text, as a control that keys reach: the label lays one over the words of each link that it shows. Enter or Space
/// clicks in its middle, so the link goes wherever a click on those words goes. Keys never begin on one, since it leads out of the game.
/// </summary>
public sealed class TextLink : Control, ISubmitHandler
{
    internal TextLink() => FirstFocus = FirstFocus.Never;

    /// <summary>The value of its link tag.</summary>
    public string Link { get; internal set; } = "";

    public void OnSubmit()
    {
        if (!IsInteractable)
        {
            return;
        }

        var middle = Canvas.LocalToScreen(SceneObject, SceneObject.Rect.Center);
        var click = new PointerEvent(middle) { PressPosition = middle, Hit = SceneObject };
        Bubbling.Send<IClickHandler>(Bubbling.Receiver<IClickHandler>(SceneObject), handler => handler.OnPointerClick(click));
    }
}
