/*
 * Offers two answers to a tap on a locked tab: a popup with one button, or a tooltip that the tap
 * shows or hides.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>What a tap on a locked tab does.</summary>
public abstract class LockTabButtonController : VyrnBehaviour
{
    public abstract void OnClick();
}

public sealed class LockTabButtonPopup(VyrnBehaviourContainer uiContainer) : LockTabButtonController
{
    public string LockedTabTitle { get; init; } = "Tab Locked";

    public string LockedTabText { get; init; } = "This tab is locked. Please complete the requirements to unlock it.";

    /// <summary>
    /// The UIController is fetched at each tap, not when the tab is built.
    /// </summary>
    public override void OnClick() => uiContainer.Require<UIController>().ShowOneButtonGenericPopup(
        LockedTabTitle, LockedTabText, "OK", onConfirm: null, GenericPopupExitAction.Cancel, exitOnTap: true, allowDuplicates: false);
}

public sealed class LockTabButtonTooltip(TextTooltip tooltip) : LockTabButtonController
{
    public string TooltipText { get; init; } = "Coming Soon";

    /// <summary>
    /// While the tooltip is growing or shrinking, either call does nothing and returns false, an
    /// answer dropped here.
    /// </summary>
    public override void OnClick() => _ = tooltip.IsShown ? tooltip.HideTooltip() : tooltip.ShowTooltip(TooltipText);
}
