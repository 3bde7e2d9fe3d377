namespace Vestrel.Engine;

/// <summary>The layout words of a template. Like those of <see cref="Arranging"/>, each hands back what it was given.</summary>
public static class LayoutWords
{
    extension<T>(T member) where T : ISceneMember
    {
        /// <summary>Lines the children up from left to right; by default they gather in the centre.</summary>
        public T Row(float gap = 0, Insets padding = default, Vector2? align = null) =>
            member.Having(new RowLayout { Gap = gap, Padding = padding, Alignment = align ?? Anchor.Center });

        /// <summary>Stacks the children from the top down; by default they hang from the middle of the top.</summary>
        public T Column(float gap = 0, Insets padding = default, Vector2? align = null) =>
            member.Having(new ColumnLayout { Gap = gap, Padding = padding, Alignment = align ?? Anchor.Top });

        /// <summary>Puts the children in equal cells; with no number of columns, in as many as the width holds.</summary>
        public T Grid(float cellWidth, float cellHeight, float gap = 0, int columns = 0, Insets padding = default, Vector2? align = null) =>
            member.Having(new GridLayout
            {
                CellSize = new Vector2(cellWidth, cellHeight),
                Gap = new Vector2(gap),
                Columns = columns,
                Padding = padding,
                Alignment = align ?? Anchor.TopLeft,
            });

        /// <summary>Keeps the object as wide as its text or children, within limits if any are given.</summary>
        public T FitWidth(float? min = null, float? max = null)
        {
            member.SceneObject.GetOrAdd<ContentFitter>().FitsWidth = true;
            return min is null && max is null ? member : Amend(member, element => (element.MinWidth, element.MaxWidth) = (min, max));
        }

        /// <summary>Keeps the object as high as its text or children, within limits if any are given.</summary>
        public T FitHeight(float? min = null, float? max = null)
        {
            member.SceneObject.GetOrAdd<ContentFitter>().FitsHeight = true;
            return min is null && max is null ? member : Amend(member, element => (element.MinHeight, element.MaxHeight) = (min, max));
        }

        public T Fit() => member.FitWidth().FitHeight();

        /// <summary>Takes a share of the room that is left in its row or column. An empty object made flexible is a spacer.</summary>
        public T Flexible(float weight = 1) => Amend(member, element => element.Flexible = weight);

        /// <summary>Keeps its own place although its parent has a group: a backdrop, a badge.</summary>
        public T IgnoreLayout() => Amend(member, element => element.IgnoreLayout = true);

        /// <param name="ratio">Width over height.</param>
        public T Aspect(float ratio, AspectMode mode = AspectMode.HeightFromWidth) =>
            member.Having(new AspectFitter { Ratio = ratio, Mode = mode });
    }

    private static T Amend<T>(T member, Action<LayoutElement> change) where T : ISceneMember
    {
        change(member.SceneObject.GetOrAdd<LayoutElement>());
        return member;
    }
}
