namespace Vestrel.Core;

/// <summary>The tag of the lines that a logger writes for an object of this class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GameLogTag(string tag) : Attribute
{
    public string Tag { get; } = tag;
}

/// <summary>An object that chooses the tag of the lines written for it.</summary>
public interface IGameLogTagSupplier
{
    string Tag { get; }
}
