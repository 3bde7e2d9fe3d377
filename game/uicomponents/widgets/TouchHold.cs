namespace Vestrel.Folivar.UIComponents;

/// <summary>Holds touch off during an animation, and lets go by itself if its object leaves before the end.</summary>
public sealed class TouchHold : VyrnBehaviour
{
    public bool IsHolding { get; private set; }

    public void Hold()
    {
        IsHolding = true;
        EventQueue.CallEventSync(new SetTouchEnabledEvent(this, false));
    }

    public void Release()
    {
        if (IsHolding)
        {
            IsHolding = false;
            EventQueue.CallEvent(new SetTouchEnabledEvent(this, true));
        }
    }

    protected override void OnDisable() => Release();
}
