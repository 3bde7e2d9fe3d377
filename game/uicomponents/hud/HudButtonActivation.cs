namespace Vestrel.Folivar.UIComponents;

public enum HudElementUIStyle
{
    Regular,
    NoBackground,
    Overlay,
}

/// <summary>The events on which a group of HUD buttons takes a style.</summary>
public sealed class HudButtonActivation : IDecodable
{
    public HudElementUIStyle UIStyle { get; private set; }

    public List<ActivationEvent> ActivationEvents { get; private set; } = [];

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        UIStyle = coder.Read("uiStyle", UIStyle, ref complete);
        ActivationEvents = coder.Read("activationEvents", ActivationEvents, ref complete);
        return complete;
    }
}
