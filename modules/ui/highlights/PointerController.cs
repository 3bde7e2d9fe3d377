namespace Vestrel.UI;

/// <summary>Attaches a pointer, such as a hand, to targets.</summary>
public sealed class PointerController(Func<SceneObject> pointerPrototype) : VyrnBehaviour
{
    private readonly List<SceneObject> _pointers = [];

    public IReadOnlyList<SceneObject> Pointers => _pointers;

    public void AddPointers(IEnumerable<SceneObject> targets) => targets.ToList().ForEach(AddPointer);

    public void AddPointer(SceneObject target)
    {
        var pointer = Template.Spawn(pointerPrototype(), target);
        (pointer.LocalPosition, pointer.LocalRotation) = (Vector3.Zero, 0);
        pointer.SetActive(true);
        _pointers.Add(pointer);
    }

    public void RemovePointers()
    {
        _pointers.ForEach(pointer => pointer.Destroy());
        _pointers.Clear();
    }
}
