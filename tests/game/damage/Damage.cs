namespace Vestrel.Folivar.Tests.Damages;

public enum Damage
{
    Emptied,
    CutShort,
    RandomBytes,
}

internal static class DamageExtension
{
    private const int LeastRandomBytes = 64;

    /// <summary>Replaces the file rather than writing into it, since it may be a link to the real content.</summary>
    public static byte[] DoTo(this Damage damage, string path)
    {
        var whole = File.ReadAllBytes(path);
        byte[] damaged = damage switch
        {
            Damage.Emptied => [],
            Damage.CutShort => whole[..(whole.Length / 2)],
            _ => RandomBytes(Math.Max(whole.Length, LeastRandomBytes)),
        };

        File.Delete(path);
        File.WriteAllBytes(path, damaged);
        return damaged;
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(count).NextBytes(bytes);
        return bytes;
    }
}
