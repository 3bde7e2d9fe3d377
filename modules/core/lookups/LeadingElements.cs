namespace Vestrel.Core;

internal static class LeadingElements
{
    /// <summary>The elements of the array being read, up to the first that cannot be read.</summary>
    public static IEnumerable<T> ReadLeadingElements<T>(this IDecoder coder)
    {
        for (var index = 0; coder.TryGet<int, T>(index, out var element); index++)
        {
            yield return element;
        }
    }
}
