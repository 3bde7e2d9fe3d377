namespace Vestrel.Engine;

/// <summary>
/// What is sorted as one: a canvas's graphics, a world drawable, or a group of other batches. Reused from frame to frame.
/// </summary>
internal sealed class DrawBatch
{
    private readonly List<DrawBatch> _backToFront = [];
    private (int Pass, int Layer, int Order, float Nearness) _place;

    public DrawBatch? Parent { get; private set; }

    public List<DrawItem> Items { get; } = [];

    /// <summary>Sorts a batch in. Among equals the later one is in front.</summary>
    public void Add(DrawBatch batch, int pass, ISorted sorting, float z)
    {
        batch.Parent = this;
        batch._place = (pass, SortingLayers.Rank(sorting.SortingLayer), sorting.SortingOrder, -z);
        var index = _backToFront.Count;
        while (index > 0 && _backToFront[index - 1]._place.CompareTo(batch._place) > 0)
        {
            index--;
        }

        _backToFront.Insert(index, batch);
    }

    public bool IsWithin(DrawBatch other) => this == other || Parent?.IsWithin(other) == true;

    public void FlattenInto(List<DrawItem> items)
    {
        items.AddRange(Items);
        foreach (var batch in _backToFront)
        {
            batch.FlattenInto(items);
        }
    }

    public void Clear()
    {
        Items.Clear();
        _backToFront.Clear();
    }
}
