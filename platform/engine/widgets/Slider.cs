/*
 * Turns presses, drags and horizontal keys into a value between Min and Max, and draws it by
 * moving anchors. Pointer events go through Follow, which maps a position along the track to a
 * value, while keys step from the current one. Both assign Value, which stores and redraws through
 * SetSilently and raises Changed only if the clamped value moved.
 */
namespace Vestrel.Engine;

/// <summary>A horizontal slider. It sets the horizontal anchors of its fill and its handle, whose parents are the track.</summary>
public sealed class Slider(SceneObject? fill, SceneObject? handle) : Control, IDragHandler, IKeyHandler
{
    private const float StepsByKey = 10;

    private float _value;

    /// <summary>Raised for changes from code too.</summary>
    public Signal<float> Changed { get; } = new();

    public float Min { get; init; }

    public float Max { get; init; } = 1;

    public float Value
    {
        // Clamped on reading, so _value may lie outside the range; Min must not exceed Max, or
        // Math.Clamp throws.
        get => Math.Clamp(_value, Min, Max);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
            {
                Changed.Raise(Value);
            }
        }
    }

    public void SetSilently(float value)
    {
        _value = value;
        // An empty range gives 0 instead of a division by zero. With Min 10, Max 20 and Value 15
        // the share is 0.5.
        var share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        if (fill is not null)
        {
            fill.AnchorMin = fill.AnchorMin with { X = 0 };
            fill.AnchorMax = fill.AnchorMax with { X = share };
        }

        if (handle is not null)
        {
            handle.AnchorMin = handle.AnchorMin with { X = share };
            handle.AnchorMax = handle.AnchorMax with { X = share };
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Follow(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) => Follow(pointer);

    public void OnDrag(PointerEvent pointer) => Follow(pointer);

    public void OnEndDrag(PointerEvent pointer) => Follow(pointer);

    public bool OnKey(KeyStroke stroke)
    {
        if (stroke.Direction.X == 0 || !IsInteractable)
        {
            return false;
        }

        // Starts from the clamped Value, so overshoot never builds up: at 1 of 0 to 1, a step
        // right stores 1.1 but reads 1, and a step left then gives 0.9.
        Value += stroke.Direction.X * (Max - Min) / StepsByKey;
        return true;
    }

    protected override void OnWake()
    {
        base.OnWake();
        SetSilently(_value);
    }

    private void Follow(PointerEvent pointer)
    {
        var track = (handle ?? fill)?.Parent ?? SceneObject;
        if (pointer.Button == PointerButton.Left && IsInteractable && track.Rect.Width > 0)
        {
            // A pointer beyond the track gives a share below 0 or above 1, which Lerp extrapolates
            // and Value clamps.
            var share = (Canvas.ScreenToLocal(track, pointer.Position).X - track.Rect.Min.X) / track.Rect.Width;
            Value = float.Lerp(Min, Max, share);
        }
    }
}
