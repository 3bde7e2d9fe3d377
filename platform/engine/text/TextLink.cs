namespace Vestrel.Engine;

/// <summary>
/// A link in a label's text, as a control that keys reach: the label lays one over the words of each link that it shows. Enter or Space
/// clicks in its middle, so the link goes wherever a click on those words goes. Keys never begin on one, since it leads out of the game.
/// </summary>
public sealed class TextLink : Control, ISubmitHandler
{
    /// <summary>
    /// How much of the held tint lies over the words of a link that would not take a press now: it draws nothing of its own, so this
    /// veil is what shows it held, as the held tint greys every other control.
    /// </summary>
    internal const float HeldVeil = 0.5f;

    private SceneObject? _veil;

    internal TextLink() => FirstFocus = FirstFocus.Never;

    /// <summary>The value of its link tag.</summary>
    public string Link { get; internal set; } = "";

    protected override void OnAttach()
    {
        _veil = new Image { Color = Color.White.WithAlpha(HeldVeil), IsHitTarget = false }.On("Held").Fill().SceneObject;
        _veil.SetActive(false);
        _veil.SetParent(SceneObject);
    }

    protected override void DoStateTransition(ControlState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        _veil?.SetActive(state == ControlState.Held);
    }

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
