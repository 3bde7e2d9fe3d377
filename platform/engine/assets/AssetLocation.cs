namespace Vestrel.Engine;

/// <summary>One piece of content that the catalogue knows. Several may share an address when their types differ.</summary>
public abstract class AssetLocation(string address)
{
    public string Address { get; } = address;

    /// <summary>Whether the content can be loaded as that type.</summary>
    public abstract bool Provides(Type type);

    public override string ToString() => Address;

    /// <summary>Starts whatever slow work a later <see cref="Produce"/> would otherwise do on the main thread.</summary>
    internal virtual Task? Prepare() => null;

    internal abstract object Produce(Type type);

    /// <summary>Hears that a handle has let go of what <see cref="Produce"/> gave it.</summary>
    internal virtual void Released(object produced)
    {
    }
}

/// <summary>How the locations of several keys are combined.</summary>
public enum MergeMode
{
    UseFirst,
    Union,
    Intersection,
}

/// <summary>The catalogue has nothing of the wanted type under a key.</summary>
public sealed class MissingContentException(string key, Type type) : Exception($"No {type.Name} is known as \"{key}\".");

internal sealed class ObjectLocation(string address, object asset) : AssetLocation(address)
{
    public override bool Provides(Type type) => type.IsInstanceOfType(asset);

    internal override object Produce(Type type) => asset;
}

internal sealed class TextLocation(string address, string path) : AssetLocation(address)
{
    public override bool Provides(Type type) => type.IsAssignableFrom(typeof(string));

    internal override object Produce(Type type) => File.ReadAllText(path);
}

/// <summary>Loading a template gives a sleeping tree of its own.</summary>
internal sealed class TemplateLocation(string address, Func<SceneObject> build) : AssetLocation(address)
{
    public override bool Provides(Type type) => type.IsAssignableFrom(typeof(SceneObject));

    internal override object Produce(Type type) => build().Root;
}

/// <summary>A scene is opened; loaded as an array, it gives sleeping roots of their own.</summary>
internal sealed class SceneLocation(string address, Func<IEnumerable<SceneObject>> build) : AssetLocation(address)
{
    public override bool Provides(Type type) => type == typeof(object) || type == typeof(SceneLocation) || type == typeof(SceneObject[]);

    public void Open() => Scenes.Open(Address, build);

    internal override object Produce(Type type) => type == typeof(SceneObject[]) ? build().ToArray() : this;
}
