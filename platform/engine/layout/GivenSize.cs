using System.Runtime.CompilerServices;

namespace Vestrel.Engine;

/// <summary>Remembers the size that a template or code gave an object, under the one that its group wrote over it.</summary>
internal sealed class GivenSize
{
    private static readonly ConditionalWeakTable<SceneObject, GivenSize> Overridden = [];

    private Vector2 _given;
    private Vector2 _written = new(float.NaN);

    /// <summary>Zero or less where none was given.</summary>
    public static float Of(SceneObject member, Axis axis)
    {
        var current = member.SizeDelta.Along(axis);
        return Overridden.TryGetValue(member, out var memory) && memory._written.Along(axis) == current
            ? memory._given.Along(axis)
            : current;
    }

    public static void Override(SceneObject member, Axis axis, float size)
    {
        var given = Of(member, axis);
        var memory = Overridden.GetValue(member, _ => new GivenSize());
        memory._given = memory._given.With(axis, given);
        memory._written = memory._written.With(axis, size);
        member.SizeDelta = member.SizeDelta.With(axis, size);
    }
}
