namespace Vestrel.Folivar.UIComponents;

/// <summary>The game's colours.</summary>
public static class Palette
{
    /// <summary>The backdrop of every screen.</summary>
    public static readonly Color Night = Color.Hex(0x1B1736);

    /// <summary>Panels on the backdrop.</summary>
    public static readonly Color Dusk = Color.Hex(0x2E2858);

    /// <summary>Tracks, pills and rules on a panel.</summary>
    public static readonly Color Twilight = Color.Hex(0x443D7A);

    /// <summary>Quiet text on dark.</summary>
    public static readonly Color Haze = Color.Hex(0xA9A2D0);

    /// <summary>Cards and popups, and text on dark.</summary>
    public static readonly Color Paper = Color.Hex(0xFFF8EE);

    /// <summary>Insets on paper.</summary>
    public static readonly Color Mist = Color.Hex(0xE9DFD6);

    public static readonly Color PaperLip = Color.Hex(0xC4B4B4);

    /// <summary>Lines, and text on paper.</summary>
    public static readonly Color Ink = Color.Hex(0x2A1724);

    /// <summary>Quiet text on paper.</summary>
    public static readonly Color Plum = Color.Hex(0x5A4A5E);

    /// <summary>The main action, and what is new.</summary>
    public static readonly Color Coral = Color.Hex(0xE0425F);

    public static readonly Color CoralLip = Color.Hex(0x9E2647);

    /// <summary>What is selected or done.</summary>
    public static readonly Color Sea = Color.Hex(0x168C82);

    public static readonly Color SeaLip = Color.Hex(0x0C5E58);

    public static readonly Color SeaLight = Color.Hex(0x2CC4B0);

    /// <summary>Premium, and progress.</summary>
    public static readonly Color Lantern = Color.Hex(0xF6B93F);

    public static readonly Color LanternLight = Color.Hex(0xFFDC7E);

    public static readonly Color LanternLip = Color.Hex(0xB8701E);

    public static readonly Color Gem = Color.Hex(0x5FD4F2);

    /// <summary>What lies between a popup and the screen behind it.</summary>
    public static readonly Color Dim = Color.Hex(0x0E0B20, alpha: 0.78f);
}
