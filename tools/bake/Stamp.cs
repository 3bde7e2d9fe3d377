using System.Security.Cryptography;
using System.Text;

namespace Vestrel.Bake;

/// <summary>
/// The digest of its source, kept inside each baked file. It tells whether the file is up to date, and whether it is ours at all:
/// a file without one was put there by the editor or by hand.
/// </summary>
internal static class Stamp
{
    private const string Marker = "baked-";
    private const int DigestLength = 32;
    private const int TailLength = 96;

    public static string Of(IRecipe recipe, string source) =>
        Marker + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{recipe.Version}\n{source}")))[..DigestLength];

    public static string? In(string path)
    {
        using var file = File.OpenRead(path);
        var tail = new byte[Math.Min(TailLength, file.Length)];
        file.Seek(-tail.Length, SeekOrigin.End);
        file.ReadExactly(tail);

        var text = Encoding.Latin1.GetString(tail);
        var start = text.IndexOf(Marker, StringComparison.Ordinal);
        var end = start + Marker.Length + DigestLength;
        return start >= 0 && end <= text.Length ? text[start..end] : null;
    }
}
