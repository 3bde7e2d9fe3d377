/*
 * Switches the canvas to camera mode at start and hands it the camera of the UICameraContainer
 * that its container must provide.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>Shows a canvas through the interface's camera.</summary>
public sealed class UICameraSetter(VyrnBehaviourContainer uiCameraContainer, Canvas canvas) : VyrnBehaviour
{
    protected override void OnStart()
    {
        canvas.Mode = CanvasMode.Camera;
        canvas.Camera = uiCameraContainer.Require<UICameraContainer>().UICamera;
    }
}
