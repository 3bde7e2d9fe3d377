/*
 * Looks through the scene tree by walking it, with no index or cache, so results reflect the tree
 * as it stands. Searches up follow Parent links; searches down share one depth-first walk, which
 * the component searches flatten into lists or stop at the first match. Single searches give null
 * when nothing matches, except Require, which throws.
 */
namespace Vestrel.Engine;

/// <summary>Finds objects by name, and components by class or interface. Searches up and down begin with the object itself.</summary>
public static class SceneSearch
{
    extension(SceneObject self)
    {
        // Components are tested in the order they were added, so the earliest of several matches
        // wins, even a disabled one.
        public T? Get<T>() where T : class
        {
            var components = self.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T found)
                {
                    return found;
                }
            }

            return null;
        }

        public T Require<T>() where T : class =>
            self.Get<T>() ?? throw new InvalidOperationException($"{self.Path} has no {typeof(T).Name}.");

        public T GetOrAdd<T>() where T : Component, new() => self.Get<T>() ?? self.Add(new T());

        public List<T> GetAll<T>() where T : class => [.. self.Components.OfType<T>()];

        public T? GetInParents<T>() where T : class => self.Get<T>() ?? self.Parent?.GetInParents<T>();

        public List<T> GetAllInParents<T>() where T : class =>
            [.. self.SelfAndAncestors().SelectMany(member => member.Components.OfType<T>())];

        // Without includeInactive, a switched-off child hides its whole subtree, but the starting
        // object is searched even when it is off itself.
        public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
            self.SelfAndDescendants(includeInactive).Select(member => member.Get<T>()).FirstOrDefault(found => found is not null);

        public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
            [.. self.SelfAndDescendants(includeInactive).SelectMany(member => member.Components.OfType<T>())];

        /// <summary>The descendant at a path of names such as "Card/Title"; the empty path is the object itself.</summary>
        public SceneObject? Find(string path)
        {
            SceneObject? found = self;
            foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                // The first child of that name is taken, with no way back: if two are called
                // "Card" and only the second has a "Title", "Card/Title" gives null.
                found = found?.Children.FirstOrDefault(child => child.Name == name);
            }

            return found;
        }

        public IEnumerable<SceneObject> SelfAndAncestors()
        {
            for (SceneObject? member = self; member is not null; member = member.Parent)
            {
                yield return member;
            }
        }

        /// <summary>In draw order.</summary>
        public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = true)
        {
            var pending = new Stack<SceneObject>([self]);
            while (pending.TryPop(out var member))
            {
                yield return member;
                // Pushed last to first because a stack reverses: with children A and B, A and all
                // below it come out before B.
                for (var i = member.Children.Count - 1; i >= 0; i--)
                {
                    if (includeInactive || member.Children[i].IsActive)
                    {
                        pending.Push(member.Children[i]);
                    }
                }
            }
        }
    }
}
