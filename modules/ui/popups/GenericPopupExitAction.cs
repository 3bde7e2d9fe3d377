namespace Vestrel.UI;

/// <summary>What it means to close a popup without pressing one of its buttons.</summary>
public enum GenericPopupExitAction
{
    Confirm,
    Cancel,
    NoAction,
}
