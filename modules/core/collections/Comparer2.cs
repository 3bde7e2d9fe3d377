/*
 * Lets a comparison delegate serve where a comparer is wanted; nulls are passed on, so the
 * delegate must order them.
 */
namespace Vestrel.Core;

/// <summary>A comparison function as a comparer.</summary>
public sealed class Comparer2<T>(Comparison<T> comparison) : Comparer<T>
{
    private readonly Comparison<T> _compareFunction = comparison ?? throw new ArgumentNullException(nameof(comparison));

    public override int Compare(T? x, T? y) => _compareFunction(x!, y!);
}
