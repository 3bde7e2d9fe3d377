namespace Vestrel.Folivar.VisualEditor;

/// <summary>Tells when its element comes into view, and when it leaves the tree.</summary>
internal sealed class ElementWatcher : Component
{
    public Action? Shown { get; init; }

    public Action? Detached { get; init; }

    protected override void OnEnable() => Shown?.Invoke();

    protected override void OnDestroy() => Detached?.Invoke();
}
