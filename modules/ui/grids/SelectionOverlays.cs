namespace Vestrel.UI;

/// <summary>The highlights over a grid's selected cells. Those not in use wait under the grid, where no cell takes them along.</summary>
internal sealed class SelectionOverlays(Template<NavigationOverlay>? template, SceneObject home)
{
    private readonly Dictionary<int, NavigationOverlay> _shown = [];
    private readonly Queue<NavigationOverlay> _pool = new();

    public void Add(int id, SceneObject? target)
    {
        if (target is null || template is null || _shown.ContainsKey(id))
        {
            return;
        }

        _shown[id] = _pool.TryDequeue(out var pooled) ? pooled : template.Instantiate(home);
        _shown[id].Show(target);
    }

    public void Remove(int id)
    {
        if (_shown.Remove(id, out var overlay))
        {
            overlay.Hide();
            overlay.SceneObject.SetParent(home);
            _pool.Enqueue(overlay);
        }
    }

    public void Clear() => _shown.Keys.ToList().ForEach(Remove);
}
