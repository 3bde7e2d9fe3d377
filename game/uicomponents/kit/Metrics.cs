namespace Vestrel.Folivar.UIComponents;

/// <summary>Spacing and radii, in units of the 1179 x 2256 screen.</summary>
public static class Metrics
{
    public const float Margin = 48;
    public const float Gap = 24;
    public const float ContentWidth = 1083;
    public const float ButtonHeight = 120;
    public const float Lip = 10;
    public const float PopupWidth = 960;
    public const float PopupRadius = 56;
    public const float CellRadius = 36;
    public const float CoverRadius = 28;
    public const float TagRadius = 16;

    /// <summary>A radius that makes a pill of any rectangle.</summary>
    public const float Round = 9999;
}
