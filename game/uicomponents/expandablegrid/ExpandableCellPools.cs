namespace Vestrel.Folivar.UIComponents;

/// <summary>The idle cells of a grid, by class.</summary>
internal sealed class ExpandableCellPools
{
    private readonly Dictionary<Type, ObjectPool<ExpandableRecycleGridCell>> _cellPools = [];

    public ExpandableCellPools(IEnumerable<Template<ExpandableRecycleGridCell>> templates, SceneObject content)
    {
        foreach (var template in templates)
        {
            // Only an instance tells which class a template is of, so each pool begins with one.
            var first = Create(template, content);
            _cellPools[first.GetType()] = new ObjectPool<ExpandableRecycleGridCell>(() => Create(template, content));
            Release(first);
        }
    }

    public ExpandableRecycleGridCell Get(Type cellType)
    {
        var cell = _cellPools[cellType].Get();
        cell.SceneObject.SetActive(true);
        return cell;
    }

    public void Release(ExpandableRecycleGridCell cell)
    {
        cell.SceneObject.SetActive(false);
        _cellPools[cell.GetType()].Release(cell);
    }

    private static ExpandableRecycleGridCell Create(Template<ExpandableRecycleGridCell> template, SceneObject content)
    {
        var cell = template.Instantiate(content);
        cell.Init();
        return cell;
    }
}
