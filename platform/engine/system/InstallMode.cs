namespace Vestrel.Engine;

/// <summary>How the app came onto the device.</summary>
public enum InstallMode
{
    Unknown,
    Store,
    Sideloaded,
}
