namespace Vestrel.Engine;

/// <summary>Runs groups and fitters: by itself before a frame is drawn, or at once for code that must read the result.</summary>
public static class Layout
{
    // A new size can unsettle a layout around or inside it. Ones that feed each other for ever go on in the next frame.
    private const int MaxPasses = 8;

    private static readonly List<SceneObject> Pending = [];
    private static readonly HashSet<SceneObject> PendingSet = [];

    static Layout() => StaticState.OnReset(() =>
    {
        Pending.Clear();
        PendingSet.Clear();
    });

    /// <summary>Lays out an object and everything active under it now, together with the groups that it is part of.</summary>
    public static void Rebuild(SceneObject target)
    {
        var root = RootOf(target);
        Arrange(root, everything: false);
        Arrange(target, everything: true);
        Arrange(root, everything: false);
    }

    /// <summary>Does every layout that is due.</summary>
    public static void Flush()
    {
        for (var pass = 0; pass < MaxPasses && Pending.Count > 0; pass++)
        {
            var due = Pending.Count;
            for (var i = 0; i < due; i++)
            {
                PendingSet.Remove(Pending[i]);
                if (Pending[i].IsActiveInHierarchy)
                {
                    Arrange(Pending[i], everything: false);
                }
            }

            Pending.RemoveRange(0, due);
        }
    }

    /// <summary>Notes that an object's size, content or children have changed.</summary>
    public static void Invalidate(SceneObject? changed)
    {
        if (changed is not { IsActiveInHierarchy: true })
        {
            return;
        }

        // An object that has just left its group's care still leaves a gap there.
        if (changed.Parent is { } parent && Find<LayoutGroup>(parent) is not null && !LayoutGroup.TakesPart(changed))
        {
            Schedule(RootOf(parent));
        }

        Schedule(RootOf(changed));
    }

    /// <summary>The size that an object's group, text or picture would like, as its layout element amends it.</summary>
    public static float PreferredSize(SceneObject target, Axis axis)
    {
        var asked = MeasureContent(target, axis);
        return (Find<LayoutElement>(target)?.Adjust(asked, axis) ?? asked).Preferred;
    }

    internal static Extent MeasureContent(SceneObject target, Axis axis) =>
        (Find<LayoutGroup>(target) ?? Find<ILayoutContent>(target))?.Measure(axis)
        ?? Extent.Exactly(Find<Graphic>(target)?.NaturalSize.Along(axis) ?? 0);

    internal static T? Find<T>(SceneObject target)
        where T : class => target.Get<T>() is Component { Enabled: true } and T found ? found : null;

    /// <summary>Called when an object's size has changed, which concerns the fitters of its children too.</summary>
    internal static void Resized(SceneObject target)
    {
        Schedule(RootOf(target));
        for (var i = 0; i < target.Children.Count; i++)
        {
            if (Find<AspectFitter>(target.Children[i]) is not null)
            {
                Schedule(RootOf(target.Children[i]));
            }
        }
    }

    private static void Schedule(SceneObject root)
    {
        if (root.IsActiveInHierarchy && root.Get<LayoutComponent>() is not null && PendingSet.Add(root))
        {
            Pending.Add(root);
        }
    }

    private static bool IsPlacedByGroup(SceneObject target) =>
        target.Parent is { } parent && Find<LayoutGroup>(parent) is not null && target.IsActive && LayoutGroup.TakesPart(target);

    private static SceneObject RootOf(SceneObject target) => IsPlacedByGroup(target) ? RootOf(target.Parent!) : target;

    private static void Arrange(SceneObject root, bool everything)
    {
        Arrange(root, Axis.Horizontal, everything);
        Arrange(root, Axis.Vertical, everything);
    }

    private static void Arrange(SceneObject target, Axis axis, bool everything)
    {
        if (!IsPlacedByGroup(target) && FittedSize(target, axis) is { } size)
        {
            target.SizeDelta = target.SizeDelta.With(axis, size - SpanOfAnchors(target).Along(axis));
        }

        Find<LayoutGroup>(target)?.Arrange(axis);
        for (var i = 0; i < target.Children.Count; i++)
        {
            if (target.Children[i] is { IsActive: true } child && (everything || IsPlacedByGroup(child)))
            {
                Arrange(child, axis, everything);
            }
        }
    }

    private static Vector2 SpanOfAnchors(SceneObject target) =>
        (target.Parent?.Rect.Size ?? default) * (target.AnchorMax - target.AnchorMin);

    private static float? FittedSize(SceneObject target, Axis axis) =>
        Find<ContentFitter>(target)?.Fits(axis) == true ? PreferredSize(target, axis) : Find<AspectFitter>(target)?.SizeAlong(axis);
}
