namespace Vestrel.Engine;

/// <summary>The words of a template. Each hands back what it was given, so they chain.</summary>
public static class Arranging
{
    /// <summary>Puts a component on a new object of its own.</summary>
    public static T On<T>(this T component, string name) where T : Component => new SceneObject(name).Add(component);

    /// <summary>Attaches another component to this one's object and hands back the new one.</summary>
    public static T Add<T>(this Component sibling, T component) where T : Component => sibling.SceneObject.Add(component);

    extension<T>(T member) where T : ISceneMember
    {
        /// <summary>Adds children, back to front; a null stands for one that this variant lacks.</summary>
        public T With(params ReadOnlySpan<ISceneMember?> children)
        {
            foreach (var child in children)
            {
                child?.SceneObject.SetParent(member.SceneObject);
            }

            return member;
        }

        /// <summary>Attaches components that nothing else needs to refer to.</summary>
        public T Having(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
            {
                member.SceneObject.Add(component);
            }

            return member;
        }

        public T Named(string name)
        {
            member.SceneObject.Name = name;
            return member;
        }

        /// <summary>
        /// Pins the object's own <paramref name="anchor"/> point to the same point of its parent, then shifts it; y is up.
        /// </summary>
        public T Place(Vector2 anchor, float x = 0, float y = 0)
        {
            var target = member.SceneObject;
            target.AnchorMin = target.AnchorMax = target.Pivot = anchor;
            return member.At(x, y);
        }

        public T At(float x, float y)
        {
            member.SceneObject.AnchoredPosition = new Vector2(x, y);
            return member;
        }

        public T Size(float width, float height)
        {
            (member.SceneObject.Width, member.SceneObject.Height) = (width, height);
            return member;
        }

        public T Size(float side) => member.Size(side, side);

        /// <summary>Turns and scales the object about another point; its position then means that point.</summary>
        public T PivotAt(Vector2 pivot)
        {
            member.SceneObject.Pivot = pivot;
            return member;
        }

        /// <summary>Stretches over the whole parent, less a margin.</summary>
        public T Fill(Insets margin = default) => member.Span(Anchor.BottomLeft, Anchor.TopRight, margin);

        /// <summary>Stretches between two points of the parent, less a margin.</summary>
        public T Span(Vector2 from, Vector2 to, Insets margin = default)
        {
            var target = member.SceneObject;
            (target.AnchorMin, target.AnchorMax) = (from, to);
            target.SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
            return member;
        }

        /// <summary>A strip of the parent's whole width, less a margin at each side, at the height of <paramref name="anchor"/>.</summary>
        public T Across(Vector2 anchor, float height, float y = 0, float margin = 0)
        {
            var target = member.SceneObject;
            (target.AnchorMin, target.AnchorMax, target.Pivot) = (anchor with { X = 0 }, anchor with { X = 1 }, anchor with { X = 0.5f });
            target.SizeDelta = new Vector2(-2 * margin, height);
            return member.At(0, y);
        }

        public T Scaled(float factor) => member.Scaled(factor, factor);

        public T Scaled(float x, float y)
        {
            member.SceneObject.LocalScale = new Vector2(x, y);
            return member;
        }

        public T Rotated(float degrees)
        {
            member.SceneObject.LocalRotation = degrees;
            return member;
        }

        /// <summary>Sets the camera layer of the object and of all that is below it so far.</summary>
        public T OnLayer(int layer)
        {
            foreach (var target in member.SceneObject.SelfAndDescendants())
            {
                target.Layer = layer;
            }

            return member;
        }

        public T Inactive()
        {
            member.SceneObject.IsActive = false;
            return member;
        }

        public T KeptAcrossScenes()
        {
            member.SceneObject.KeepAcrossScenes = true;
            return member;
        }
    }
}
