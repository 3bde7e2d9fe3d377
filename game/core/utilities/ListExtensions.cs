namespace Vestrel.Folivar.Core;

public static class ListExtensions
{
    /// <summary>The form that analytics reports: [3,5,8].</summary>
    public static string ListToString<T>(this IReadOnlyList<T> list) =>
        $"[{string.Join(',', list.Select(item => Convert.ToString(item, CultureInfo.InvariantCulture)))}]";
}
