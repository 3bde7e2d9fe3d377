using System.Runtime.InteropServices;

namespace Vestrel.Engine;

/// <summary>What a draw list held when it was copied, for a later frame to be compared with.</summary>
internal sealed class DrawListCopy
{
    private readonly List<DrawItem> _items = [];

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    public List<ClipItem> Clips { get; } = [];

    public List<MaskItem> Masks { get; } = [];

    public void CopyFrom(DrawList list)
    {
        Clear();
        _items.AddRange(list.Items);
        Clips.AddRange(list.Clips);
        Masks.AddRange(list.Masks);
    }

    public void Clear()
    {
        _items.Clear();
        Clips.Clear();
        Masks.Clear();
    }
}
