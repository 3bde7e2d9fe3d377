namespace Vestrel.Engine;

public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,

    /// <summary>It decides, and a press where the pointer is would not reach it yet: <see cref="Control.HeldTint"/> lies over all of it.</summary>
    Held,
}

/// <summary>The tint of a control in each of its states.</summary>
public sealed record StateColors
{
    public static StateColors Default { get; } = new();

    /// <summary>For a control that shows its state in some other way, or not at all.</summary>
    public static StateColors Untinted { get; } = new() { Highlighted = Color.White, Pressed = Color.White, Disabled = Color.White };

    public Color Normal { get; init; } = Color.White;

    public Color Highlighted { get; init; } = new(0.95f, 0.95f, 0.95f);

    public Color Pressed { get; init; } = new(0.8f, 0.8f, 0.8f);

    public Color Selected { get; init; } = Color.White;

    public Color Disabled { get; init; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    public float Multiplier { get; init; } = 1;

    public float FadeDuration { get; init; } = 0.1f;

    /// <summary>The state's colour with the multiplier applied, alpha included.</summary>
    public Color For(ControlState state) => new Color(Multiplier, Multiplier, Multiplier, Multiplier) * state switch
    {
        ControlState.Normal => Normal,
        ControlState.Highlighted => Highlighted,
        ControlState.Pressed => Pressed,
        ControlState.Selected => Selected,
        ControlState.Disabled => Disabled,
        ControlState.Held => Normal,   // the engine lays the held look over the whole control, the same for every look
        _ => Color.Black,
    };
}
