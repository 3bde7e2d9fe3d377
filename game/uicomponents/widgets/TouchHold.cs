namespace Vestrel.Folivar.UIComponents;

/// <summary>
/// Holds touch off during an animation, and lets go by itself if its object leaves before the end. Given an area, it holds off only
/// the presses on that area: what moves there cannot be pressed meanwhile, while the rest of the screen stays pressable.
/// </summary>
public sealed class TouchHold : VyrnBehaviour
{
    private GraphicGroup? _held;

    public bool IsHolding { get; private set; }

    /// <summary>The part of the screen that the animation moves; the whole screen when none.</summary>
    public SceneObject? Area { get; set; }

    public void Hold()
    {
        IsHolding = true;
        if (Area is { } area)
        {
            _held = area.Get<GraphicGroup>() ?? area.Add(new GraphicGroup());
            _held.Interactable = false;
        }
        else
        {
            EventQueue.CallEventSync(new SetTouchEnabledEvent(this, false));
        }
    }

    public void Release()
    {
        if (!IsHolding)
        {
            return;
        }

        IsHolding = false;
        if (_held is { } held)
        {
            held.Interactable = true;
            _held = null;
        }
        else
        {
            EventQueue.CallEvent(new SetTouchEnabledEvent(this, true));
        }
    }

    protected override void OnDisable() => Release();
}
