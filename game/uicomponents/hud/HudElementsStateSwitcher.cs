namespace Vestrel.Folivar.UIComponents;

public enum XButtonVisibility
{
    Visible,
    Hidden,
}

public enum HudOverlayVisibility
{
    Visible,
    Hidden,
}

/// <summary>Where the HUD is drawn in relation to the menus.</summary>
public enum HudLayerSorting
{
    Above,
    Below,
}

/// <summary>On a menu's object: how the HUD is to look while that menu is the top one.</summary>
public sealed class HudElementsStateSwitcher : VyrnBehaviour
{
    public event Action? OnStateChanged;

    public XButtonVisibility XButtonVisibility { get; set => Set(ref field, value); } = XButtonVisibility.Hidden;

    public HudOverlayVisibility HudOverlayVisibility { get; set => Set(ref field, value); }

    public HudLayerSorting HudLayerSorting { get; set => Set(ref field, value); }

    private void Set<T>(ref T setting, T value)
    {
        setting = value;
        OnStateChanged?.Invoke();
    }
}
