/*
 * Divides the parent's size by the object's own once, at start, and applies one factor to the
 * object's scale, so a later resize of either is not followed.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>Scales its object to its parent when it starts, keeping its proportions.</summary>
public sealed class ScaleToParent(ScaleToParent.ScaleType scaleType) : VyrnBehaviour
{
    public enum ScaleType
    {
        Width,
        Height,
        Fill,
        Shrink,
    }

    protected override void OnStart()
    {
        // A 200 by 100 object in a 400 by 300 parent gives (2, 3): Fill takes 3 and overflows
        // sideways, Shrink takes 2 and fits inside.
        var ratio = SceneObject.Parent!.Rect.Size / SceneObject.Rect.Size;
        SceneObject.LocalScale = new Vector2(scaleType switch
        {
            ScaleType.Width => ratio.X,
            ScaleType.Height => ratio.Y,
            ScaleType.Fill => MathF.Max(ratio.X, ratio.Y),
            _ => MathF.Min(ratio.X, ratio.Y),
        });
    }
}
