namespace Vestrel.UI;

/// <summary>Hides an object when a menu enters the first menu layer, and shows it again when one leaves.</summary>
public sealed class HideWhileMenuVisible(VyrnBehaviourContainer uiContainer, SceneObject objectToHide) : VyrnBehaviour
{
    private MenuLayer? _menuLayer;

    protected override void OnStart() =>
        StartRoutine(TriggerWhen(Listen, () => uiContainer.Get<UIController>() is { InitializationDone: true }));

    protected override void OnDestroy()
    {
        _menuLayer?.OnMenuEntered -= Hide;
        _menuLayer?.OnMenuExited -= Show;
    }

    private void Listen()
    {
        _menuLayer = uiContainer.Require<UIController>().Layers.GetLayer<MenuLayer>();
        _menuLayer?.OnMenuEntered += Hide;
        _menuLayer?.OnMenuExited += Show;
    }

    private void Hide(MenuView menu) => objectToHide.SetActive(false);

    private void Show(MenuView menu) => objectToHide.SetActive(true);
}
