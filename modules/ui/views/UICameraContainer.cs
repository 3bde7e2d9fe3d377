namespace Vestrel.UI;

/// <summary>The service that knows which camera draws the interface.</summary>
public sealed class UICameraContainer(VyrnBehaviourContainer? container, Camera uiCamera) : RegistrableVyrnBehaviour(container)
{
    public Camera UICamera { get; } = uiCamera;
}
