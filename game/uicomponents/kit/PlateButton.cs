namespace Vestrel.Folivar.UIComponents;

/// <summary>The kit's button: a plate on a darker lip, which sinks when pressed and greys when it is not interactable.</summary>
public sealed class PlateButton(Shape lip, Shape face, Shape glint, Shape streaks, LocalizedText label, ButtonLook look) : VyrnButton
{
    private const float Sink = 7;

    /// <summary>The plate. It is a row: what is added to it lines up after the label.</summary>
    public Shape Face { get; } = face;

    public LocalizedText Label { get; } = label;

    public ButtonLook Look
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    } = look;

    /// <summary>A primary plate is what its screen is for; a gold one, or one that shows a price, spends.</summary>
    public override FirstFocus FirstFocus
    {
        get => Spends ? FirstFocus.Last
            : Look == ButtonLook.Primary ? FirstFocus.Main
            : base.FirstFocus;
        set => base.FirstFocus = value;
    }

    private bool Spends => Look == ButtonLook.Premium || SceneObject.GetInChildren<PriceTag>() is not null;

    /// <summary>Off for a button that is only held still for a moment, or whose look says something of its own.</summary>
    public bool GreysWhenDisabled { get; set; } = true;

    protected override void OnAttach() => Paint();

    protected override void DoStateTransition(ControlState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        Face.SceneObject.Nudge = new Vector2(0, state == ControlState.Pressed ? -Sink : 0);
        Paint();
    }

    // Only the button's own switch greys it: a screen that holds all input while it animates must not flash.
    private void Paint()
    {
        var shown = !Interactable && GreysWhenDisabled ? ButtonLook.Disabled : Look;
        (lip.Color, Face.Color, Face.Gradient, Label.Color) = (shown.Lip, shown.Face, shown.Sheen, shown.Text);
        (glint.Enabled, streaks.Enabled) = (shown.HasGlint, shown.Sheen is not null);
    }
}
