namespace Vestrel.Folivar.Rewards;

/// <summary>
/// Shrinks each child, keeping its proportions, until it lies within this object's width less a margin on each side, so that a tile
/// holds a row of three rewards as well as one, however narrow its layout makes it.
/// </summary>
internal sealed class RowFitter(float margin) : Component
{
    protected override void OnWake() => OnRectChanged();

    protected override void OnRectChanged()
    {
        var room = SceneObject.Width - (2 * margin);
        foreach (var row in SceneObject.Children)
        {
            row.Scaled(row.Width > room && room > 0 ? room / row.Width : 1);
        }
    }
}
