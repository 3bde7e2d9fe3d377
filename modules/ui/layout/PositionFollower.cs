namespace Vestrel.UI;

/// <summary>Keeps its object at another's world position.</summary>
public sealed class PositionFollower(SceneObject? initialTarget = null) : VyrnBehaviour
{
    private SceneObject? _target = initialTarget;

    public void SetTarget(SceneObject? target)
    {
        _target = target;
        Follow();
    }

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        if (_target.IsAlive())
        {
            SceneObject.Position = _target.Position;
        }
    }
}
