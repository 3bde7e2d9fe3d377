/*
 * At start, two small controllers show or hide the debug button and the debug canvas by
 * Runtime.IsDebug, and a tap on the button opens DebugView on its last used tab.
 */
namespace Vestrel.Folivar.Debugging;

internal sealed class DebugButtonController(VyrnBehaviourContainer uiControllerContainer) : VyrnBehaviour
{
    public void DebugButtonClicked() =>
        uiControllerContainer.Require<UIController>().ShowMenu<MenuView>(nameof(DebugView), MenuDisplayOptions.CreateInstant(allowDuplicates: true))
            .OnCreated += menu => menu.SceneObject.Require<DebugView>().ShowLastOpenedTab();

    /// <summary>
    /// One assignment sets both the component and its object.
    /// </summary>
    protected override void OnStart() => SceneObject.SetActive(Enabled = Runtime.IsDebug);
}

internal sealed class DebugCanvasController(Canvas debugCanvas) : VyrnBehaviour
{
    protected override void OnStart() => debugCanvas.SceneObject.SetActive(debugCanvas.Enabled = Runtime.IsDebug);
}
