namespace Vestrel.Engine;

/// <summary>A pattern for objects: a function that builds a sleeping tree and answers with the component that stands for it.</summary>
public sealed class Template<T>(Func<T> build) where T : Component
{
    /// <summary>Builds a copy that has not woken, for measuring or for setting up before it enters the scene.</summary>
    public T Build() => build();

    /// <summary>Builds a copy and wakes it under <paramref name="parent"/>, or as a root of the scene.</summary>
    public T Instantiate(SceneObject? parent = null)
    {
        var instance = build();
        Template.Spawn(instance.SceneObject.Root, parent);
        return instance;
    }

    public static implicit operator Template<T>(Func<T> build) => new(build);
}

public static class Template
{
    public const string InstanceSuffix = "(Clone)";

    public static Template<T> Of<T>(Func<T> build) where T : Component => new(build);

    /// <summary>Names a newly built tree as an instance and wakes it under <paramref name="parent"/>, or as a root of the scene.</summary>
    public static SceneObject Spawn(SceneObject root, SceneObject? parent = null)
    {
        root.Name += InstanceSuffix;
        if (parent is null)
        {
            return Scenes.Add(root);
        }

        root.SetParent(parent);
        return root;
    }
}
