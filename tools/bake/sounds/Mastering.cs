/*
 * Finish filters the mix in place, then wraps or trims it into a new array, and measures loudness
 * last, so that the gain fits what will be heard.
 */
namespace Vestrel.Bake;

/// <summary>The last steps of every sound: no rumble, a seamless loop or a clean end, and the loudness that the score asks for.</summary>
internal static class Mastering
{
    private const float HighestPeak = 0.8f;
    private const float SilenceBelowPeak = 0.002f;
    private const double RumbleHertz = 30;
    private const double MomentSeconds = 0.1;
    private const double FadeOutSeconds = 0.02;

    public static Vector2[] Finish(Vector2[] mix, Score score)
    {
        RemoveRumble(mix);
        var sound = score.LoopSeconds is { } seconds ? Wrap(mix, Wave.Frames(seconds)) : Trim(mix);
        // A single sound is judged by its loudest moment, so a long quiet tail does not raise the
        // gain. A short last chunk is still divided by the full length.
        var loudness = score.LoopSeconds is null
            ? sound.Chunk(Wave.Frames(MomentSeconds)).Max(moment => Loudness(moment, Wave.Frames(MomentSeconds)))
            : Loudness(sound, sound.Length);
        // Level is in decibels: -20 asks for 0.1. The peak limit wins if it gives the smaller
        // gain.
        var gain = (float)Math.Min(Math.Pow(10, score.Level / 20) / loudness, HighestPeak / sound.Max(Peak));
        return Array.ConvertAll(sound, frame => frame * gain);
    }

    private static float Peak(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));

    private static double Loudness(Vector2[] stretch, int frames) =>
        Math.Sqrt(stretch.Sum(frame => (double)frame.LengthSquared()) / (2 * frames));

    private static void RemoveRumble(Vector2[] mix)
    {
        var rumble = Vector2.Zero;
        foreach (ref var frame in mix.AsSpan())
        {
            // A slow running average follows the lowest frequencies; subtracting it leaves the
            // rest.
            rumble += (frame - rumble) * (float)(Math.Tau * RumbleHertz / Wave.SampleRate);
            frame -= rumble;
        }
    }

    private static Vector2[] Wrap(Vector2[] mix, int length)
    {
        var loop = new Vector2[length];
        for (var frame = 0; frame < mix.Length; frame++)
        {
            // Tails past the loop's end sound over its start: with length 100, frame 130 is added
            // to frame 30.
            loop[frame % length] += mix[frame];
        }

        return loop;
    }

    private static Vector2[] Trim(Vector2[] mix)
    {
        var silence = mix.Max(Peak) * SilenceBelowPeak;
        var fade = Wave.Frames(FadeOutSeconds);
        var sound = mix[..Math.Min(Array.FindLastIndex(mix, frame => Peak(frame) > silence) + fade, mix.Length)];
        for (var fromEnd = 1; fromEnd < fade; fromEnd++)
        {
            // The last frame is multiplied by 0, and the factor rises towards the front.
            sound[^fromEnd] *= (fromEnd - 1f) / fade;
        }

        return sound;
    }
}
