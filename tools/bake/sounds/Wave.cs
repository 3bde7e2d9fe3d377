/*
 * Converts seconds to frames and packs finished frames into a WAV file, built from nested chunks
 * with the comment in the last one.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Vestrel.Bake;

/// <summary>The one sound format: 16-bit stereo WAV at the mixer's own rate.</summary>
internal static class Wave
{
    public const int SampleRate = 44100;

    private const short PcmFormat = 1;
    private const short Channels = 2;
    private const short FrameBytes = Channels * sizeof(short);

    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static byte[] Encode(Vector2[] frames, string comment)
    {
        // Each vector is two adjacent floats, left then right, which is already the order that WAV
        // wants.
        var interleaved = MemoryMarshal.Cast<Vector2, float>(frames).ToArray();
        // Expects samples from -1 to 1; 1 becomes 32767, the largest short.
        var samples = Array.ConvertAll(interleaved, sample => (short)MathF.Round(sample * short.MaxValue));
        short[] format = [PcmFormat, Channels, .. Halves(SampleRate), .. Halves(SampleRate * FrameBytes), FrameBytes, sizeof(short) * 8];
        return Chunk("RIFF", [
            .. "WAVE"u8,
            .. Chunk("fmt ", MemoryMarshal.AsBytes(format.AsSpan())),
            .. Chunk("data", MemoryMarshal.AsBytes(samples.AsSpan())),
            .. Chunk("LIST", [.. "INFO"u8, .. Chunk("ICMT", Encoding.ASCII.GetBytes(comment + '\0'))]),
        ]);
    }

    /// <summary>
    /// Low half first, as in a little-endian file: 176400 becomes 0xB110 and 2.
    /// </summary>
    private static short[] Halves(int number) => [(short)number, (short)(number >> 16)];

    /// <summary>
    /// An odd body gets a padding byte, which the stated length leaves out.
    /// </summary>
    private static byte[] Chunk(string id, ReadOnlySpan<byte> body) =>
        [.. Encoding.ASCII.GetBytes(id), .. BitConverter.GetBytes(body.Length), .. body, .. new byte[body.Length % 2]];
}
