namespace Vestrel.Engine;

public sealed class RowLayout() : LinearLayout(Axis.Horizontal);

public sealed class ColumnLayout() : LinearLayout(Axis.Vertical);

/// <summary>
/// Puts children one after another. A child keeps a size that it was given; without one it is as long as its content and fills the
/// group across. Flexible children share what room is left, and when there is too little, texts give way.
/// </summary>
public abstract class LinearLayout(Axis direction) : LayoutGroup
{
    private readonly List<Extent> _extents = [];

    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Puts the last child first, without changing which is drawn over which.</summary>
    public bool Reversed { get; set => Change(ref field, value); }

    protected override Extent MeasureMembers(List<SceneObject> members, Axis axis)
    {
        var total = Extent.Exactly(axis == direction ? GapsBetween(members) : 0);
        foreach (var member in members)
        {
            var asked = Ask(member, axis).Extent;
            total = axis == direction
                ? new Extent(total.Min + asked.Min, total.Preferred + asked.Preferred)
                : new Extent(Math.Max(total.Min, asked.Min), Math.Max(total.Preferred, asked.Preferred));
        }

        return total;
    }

    protected override void ArrangeMembers(List<SceneObject> members, Axis axis)
    {
        if (axis == direction)
        {
            ArrangeAlong(members);
            return;
        }

        var room = Math.Max(0, InnerSize.Along(axis));
        foreach (var member in members)
        {
            var (asked, isSized) = Ask(member, axis);
            var size = Math.Max(asked.Min, isSized ? Math.Min(asked.Preferred, room) : room);
            Place(member, axis, AlignedStart(axis, size), size);
        }
    }

    private static (Extent Extent, bool IsSized) Ask(SceneObject member, Axis axis)
    {
        var element = Layout.Find<LayoutElement>(member);
        var fitted = Layout.Find<ContentFitter>(member)?.Fits(axis) == true;
        var given = Layout.Find<AspectFitter>(member)?.SizeAlong(axis) ?? (fitted ? 0 : GivenSize.Of(member, axis));
        var asked = given > 0 ? Extent.Exactly(given) : Layout.MeasureContent(member, axis);
        return (element?.Adjust(asked, axis) ?? asked, given > 0 || fitted || element?.Preferred(axis) is not null);
    }

    private void ArrangeAlong(List<SceneObject> members)
    {
        if (Reversed)
        {
            members.Reverse();
        }

        var total = AskAlong(members);
        var room = InnerSize.Along(direction);
        var spare = total.Flexible > 0 ? Math.Max(0, room - total.Preferred) : 0;
        var give = room > 0 ? total.Preferred - total.Min : 0;
        var squeeze = give > 0 ? Math.Clamp((total.Preferred - room) / give, 0, 1) : 0;

        // What overflows does so at the far end, where a scroll view can reach it.
        var start = Math.Max(0, AlignedStart(direction, total.Preferred + spare));
        for (var i = 0; i < members.Count; i++)
        {
            var (min, preferred, flexible) = _extents[i];
            var size = preferred - (preferred - min) * squeeze + (flexible > 0 ? spare * flexible / total.Flexible : 0);
            Place(members[i], direction, start, size);
            start += size + Gap;
        }
    }

    private Extent AskAlong(List<SceneObject> members)
    {
        _extents.Clear();
        var total = Extent.Exactly(GapsBetween(members));
        foreach (var member in members)
        {
            var (asked, isSized) = Ask(member, direction);

            // Equal weights make equal cells, whatever they hold.
            if (asked.Flexible > 0 && !isSized)
            {
                var least = Layout.Find<LayoutElement>(member)!.Adjust(default, direction).Min;
                asked = new Extent(least, least, asked.Flexible);
            }

            _extents.Add(asked);
            total = new Extent(total.Min + asked.Min, total.Preferred + asked.Preferred, total.Flexible + asked.Flexible);
        }

        return total;
    }

    private float GapsBetween(List<SceneObject> members) => Gap * Math.Max(0, members.Count - 1);
}
