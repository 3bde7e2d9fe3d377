namespace Vestrel.UI;

/// <summary>Lines its object up with a target, on either axis or both.</summary>
public sealed class RectObjectAligner(SceneObject target) : VyrnBehaviour
{
    public bool AlignHorizontally { get; init; }

    public bool AlignVertically { get; init; }

    public void AlignRect()
    {
        if (SceneObject.Parent is not { } parent)
        {
            Log.Error($"{this}: alignment requires a parent rectangle.");
            return;
        }

        var (aligned, own) = (parent.ToLocal(target.Position.XY), SceneObject.LocalPosition);
        SceneObject.LocalPosition = new Vector3(AlignHorizontally ? aligned.X : own.X, AlignVertically ? aligned.Y : own.Y, own.Z);
    }

    protected override void OnStart() => AlignRect();
}
