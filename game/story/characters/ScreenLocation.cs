namespace Vestrel.Folivar.Story;

/// <summary>The side at which a character enters. One who stands at the left faces right.</summary>
public enum ScreenLocation
{
    Middle = -1,
    Left = 1,
    Right = 2,
}
