/*
 * Adds a lock to a tab button and shows it by a picture and the label's opacity. SetIsLocked
 * changes only state and look; OnClick decides at each tap whether the lock's controller or the
 * base class answers. The opened and closed callbacks set the label's opacity for the selected and
 * unselected tab.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>A tab that a feature can lock: a tap then explains the lock instead of opening the tab.</summary>
public class LockableTabButton(MenuWithTabsView menuWithTabsView, int openTabIndex, LocalizedText localizedText, Graphic lockedImage)
    : TabButton(menuWithTabsView, openTabIndex)
{
    private const float LockedTextAlpha = 0.5f;
    private const float UnselectedTextAlpha = 0.5f;
    private const float SelectedTextAlpha = 1;

    private bool _isLocked;

    public bool ColorizeTextOnSwitch { get; init; } = true;

    /// <summary>Without one, the tab opens even when it is locked.</summary>
    public LockTabButtonController? LockTabButtonController { get; set; }

    public void SetIsLocked(bool isLocked)
    {
        _isLocked = isLocked;
        lockedImage.SceneObject.SetActive(isLocked);
        // Locked and unselected share the value 0.5; the opening of this tab brings the label to
        // 1.
        localizedText.Alpha = LockedTextAlpha;
    }

    protected override void OnWake()
    {
        base.OnWake();
        localizedText.Alpha = UnselectedTextAlpha;
    }

    protected override void OnClick()
    {
        if (_isLocked && LockTabButtonController is not null)
        {
            LockTabButtonController.OnClick();
        }
        else
        {
            base.OnClick();
        }
    }

    protected override void OnTabOpened(int tabIndex)
    {
        base.OnTabOpened(tabIndex);
        Colorize(tabIndex, SelectedTextAlpha);
    }

    protected override void OnTabClosed(int tabIndex)
    {
        base.OnTabClosed(tabIndex);
        Colorize(tabIndex, UnselectedTextAlpha);
    }

    private void Colorize(int tabIndex, float alpha)
    {
        // The callbacks carry a tab's index, and only a match counts: with OpenTabIndex 2, the
        // opening of tab 1 leaves this label alone.
        if (tabIndex == OpenTabIndex && ColorizeTextOnSwitch)
        {
            localizedText.Alpha = alpha;
        }
    }
}
