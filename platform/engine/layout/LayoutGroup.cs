namespace Vestrel.Engine;

/// <summary>Places and sizes the active children of its object, in sibling order from the top left.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutContent
{
    private readonly List<SceneObject> _members = [];

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when they leave room: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.TopLeft;

    protected Vector2 InnerSize => SceneObject.Rect.Size - PaddingSize;

    private Vector2 PaddingSize => new(Padding.Horizontal, Padding.Vertical);

    public Extent Measure(Axis axis)
    {
        var inner = MeasureMembers(CollectMembers(), axis);
        var padding = PaddingSize.Along(axis);
        return new Extent(inner.Min + padding, inner.Preferred + padding);
    }

    internal static bool TakesPart(SceneObject child) => Layout.Find<LayoutElement>(child) is not { IgnoreLayout: true };

    internal void Arrange(Axis axis) => ArrangeMembers(CollectMembers(), axis);

    protected override void OnChildrenChanged() => Layout.Invalidate(SceneObject);

    protected abstract Extent MeasureMembers(List<SceneObject> members, Axis axis);

    protected abstract void ArrangeMembers(List<SceneObject> members, Axis axis);

    /// <summary>Where content of a size begins, inside the padding.</summary>
    protected float AlignedStart(Axis axis, float size) => (InnerSize.Along(axis) - size) * Alignment.FromTop().Along(axis);

    protected void Place(SceneObject member, Axis axis, float start, float size)
    {
        if (member.AnchorMin != Anchor.TopLeft || member.AnchorMax != Anchor.TopLeft)
        {
            // A stretched child's size delta is a margin, which must not be taken for a size.
            member.SizeDelta = Vector2.Max(member.SizeDelta, Vector2.Zero);
            member.AnchorMin = member.AnchorMax = Anchor.TopLeft;
        }

        GivenSize.Override(member, axis, size);
        var position = axis == Axis.Horizontal
            ? Padding.Left + start + size * member.Pivot.X
            : -(Padding.Top + start + size * (1 - member.Pivot.Y));
        member.AnchoredPosition = member.AnchoredPosition.With(axis, position);
    }

    private List<SceneObject> CollectMembers()
    {
        _members.Clear();
        for (var i = 0; i < SceneObject.Children.Count; i++)
        {
            if (SceneObject.Children[i] is { IsActive: true } child && TakesPart(child))
            {
                _members.Add(child);
            }
        }

        return _members;
    }
}
