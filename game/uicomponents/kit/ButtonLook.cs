namespace Vestrel.Folivar.UIComponents;

/// <summary>The colours of a <see cref="PlateButton"/>.</summary>
public sealed record ButtonLook(Color Face, Color Lip, Color Text)
{
    public static readonly ButtonLook Primary = new(Palette.Coral, Palette.CoralLip, Color.White) { HasGlint = true };
    public static readonly ButtonLook Secondary = new(Palette.Paper, Palette.PaperLip, Palette.Ink);

    /// <summary>The lesser choice on a paper card.</summary>
    public static readonly ButtonLook Quiet = new(Palette.Mist, Palette.PaperLip, Palette.Ink);

    /// <summary>The lesser choice on a dark panel.</summary>
    public static readonly ButtonLook Dark = new(Palette.Twilight, Color.Hex(0x252048), Palette.Paper);

    public static readonly ButtonLook Positive = new(Palette.Sea, Palette.SeaLip, Color.White) { HasGlint = true };

    /// <summary>Paid for by watching a video.</summary>
    public static readonly ButtonLook Video = new(Color.Hex(0x3478D6), Color.Hex(0x1F4C96), Color.White) { HasGlint = true };

    /// <summary>Gold always shows a price.</summary>
    public static readonly ButtonLook Premium = new(Color.White, Palette.LanternLip, Palette.Ink)
    {
        HasGlint = true,
        Sheen = Gradient.Vertical(Palette.LanternLight, Palette.Lantern),
    };

    public static readonly ButtonLook Disabled = new(Color.Hex(0x494370), Color.Hex(0x37325C), Color.Hex(0x918BB6));

    public bool HasGlint { get; init; }

    public Gradient? Sheen { get; init; }

    /// <summary>
    /// The look behind the name of a button's plate. Red is the way out, which must not rival the coral of the main action.
    /// </summary>
    public static ButtonLook Named(string? plate) => plate switch
    {
        "btn_green" => Positive,
        "btn_blue" => Video,
        "btn_gray" => Disabled,
        "btn_sand" => new ButtonLook(Color.Hex(0xF3DDB0), Color.Hex(0xC9A56B), Palette.Ink),
        _ => Quiet,
    };
}
