namespace Vestrel.UI;

/// <summary>Anchors an object, by default its own, to the screen's safe area.</summary>
public sealed class SafeAreaAdjuster(SceneObject? rectToFit = null) : VyrnBehaviour
{
    public bool AdjustTop { get; init; } = true;

    public bool AdjustBottom { get; init; } = true;

    public bool IsAdjusted { get; private set; }

    protected override void OnStart()
    {
        var target = rectToFit ?? SceneObject;
        if (AdjustBottom)
        {
            target.AnchorMin = Screen.SafeArea.Min / Screen.Size;
        }

        if (AdjustTop)
        {
            target.AnchorMax = Screen.SafeArea.Max / Screen.Size;
        }

        IsAdjusted = true;
    }
}
