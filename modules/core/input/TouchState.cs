namespace Vestrel.Core;

/// <summary>Who holds touch off. It is shared by every scene, so a hold outlasts a scene load.</summary>
public sealed class TouchState
{
    public HashSet<int> TouchDisablers { get; } = [];
}
