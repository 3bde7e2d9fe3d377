namespace Vestrel.Folivar.VisualEditor;

/// <summary>Rows that are rebuilt from data, dealt out over one or more columns.</summary>
internal sealed class EntryList<TEntry>(params SceneObject[] columns) : IEnumerable<TEntry>
    where TEntry : Component
{
    private readonly List<TEntry> _entries = [];

    public void Add(TEntry entry)
    {
        columns[_entries.Count % columns.Length].With(entry);
        _entries.Add(entry);
    }

    public void Clear()
    {
        _entries.ForEach(entry => entry.SceneObject.DestroyNow());
        _entries.Clear();
    }

    public IEnumerator<TEntry> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
