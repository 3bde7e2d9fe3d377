namespace Vestrel.Core;

/// <summary>A shared list of components, in which a class may appear any number of times.</summary>
public sealed class NonUniqueVyrnBehaviourContainer
{
    private readonly List<VyrnBehaviour> _vyrnBehaviours = [];

    public IReadOnlyList<VyrnBehaviour> VyrnBehaviours => _vyrnBehaviours;

    public void Add(VyrnBehaviour component) => _vyrnBehaviours.Add(component);

    public void Remove(VyrnBehaviour component) => _vyrnBehaviours.Remove(component);
}
