/*
 * Subclasses supply the four handlers, which OnEnable attaches to every given layer and OnDisable
 * detaches again. Events raised while the listener is disabled are not made up for later.
 */
namespace Vestrel.UI;

/// <summary>Follows the menus of some layers for as long as it is enabled.</summary>
public abstract class MenuLayerListener(params IReadOnlyList<MenuLayer> menuLayers) : VyrnBehaviour
{
    protected abstract void MenuEntered(MenuView menu);

    protected abstract void MenuOpenCompleted(MenuView menu);

    protected abstract void MenuExitStarted(MenuView menu);

    protected abstract void MenuExited(MenuView menu);

    protected override void OnEnable()
    {
        foreach (var layer in menuLayers)
        {
            layer.OnMenuEntered += MenuEntered;
            layer.OnMenuOpenCompleted += MenuOpenCompleted;
            layer.OnMenuExitStarted += MenuExitStarted;
            layer.OnMenuExited += MenuExited;
        }
    }

    /// <summary>
    /// An override has to call this one, or the layers go on calling a disabled listener.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var layer in menuLayers)
        {
            layer.OnMenuEntered -= MenuEntered;
            layer.OnMenuOpenCompleted -= MenuOpenCompleted;
            layer.OnMenuExitStarted -= MenuExitStarted;
            layer.OnMenuExited -= MenuExited;
        }
    }
}
