namespace Vestrel.UI;

/// <summary>Holds touch off while a menu opens and while it closes.</summary>
public sealed class MenuTransitionInputToggler(params IReadOnlyList<MenuLayer> menuLayers) : MenuLayerListener(menuLayers)
{
    private readonly HashSet<MenuView> _holders = [];

    protected override void MenuEntered(MenuView menu) => Hold(menu);

    protected override void MenuOpenCompleted(MenuView menu) => LetGo(menu);

    protected override void MenuExitStarted(MenuView menu) => Hold(menu);

    protected override void MenuExited(MenuView menu) => LetGo(menu);

    // A scene may end in the middle of a clip, and the holds would outlive it.
    protected override void OnDisable()
    {
        base.OnDisable();
        _holders.ToList().ForEach(LetGo);
    }

    private void Hold(MenuView menu)
    {
        _holders.Add(menu);
        EventQueue.CallEvent(new SetTouchEnabledEvent(this, isEnabled: false, menu.InstanceId));
    }

    private void LetGo(MenuView menu)
    {
        _holders.Remove(menu);
        EventQueue.CallEvent(new SetTouchEnabledEvent(this, isEnabled: true, menu.InstanceId));
    }
}
