/*
 * Smears the sent signal through four diffusers in a row, then runs it through eight delay lines
 * whose outputs are mixed back into their inputs. Each line is a ring indexed by the frame modulo
 * its length, so a slot holds what was written one length ago until it is overwritten.
 */
namespace Vestrel.Bake;

/// <summary>A room: eight echoes of unrelated lengths that feed each other and lose their highs with every round.</summary>
internal static class Reverb
{
    private const float Damping = 0.55f;
    private const float Diffusion = 0.65f;

    private static readonly int[] EchoLengths = [1427, 1699, 1973, 2311, 2647, 3019, 3391, 3779];
    private static readonly int[] DiffuserLengths = [149, 227, 397, 601];

    /// <summary>Adds the room's answer to the mix. The sent signal is used up.</summary>
    public static void Add(float[] sent, Vector2[] mix, double seconds)
    {
        Array.ForEach(DiffuserLengths, length => Diffuse(sent, length));

        var lines = Array.ConvertAll(EchoLengths, length => new float[length]);
        // Loss per round, chosen so that every line falls to a thousandth in the given seconds:
        // over 1 second, 1427 frames keep 0.80 and 3779 keep 0.55.
        var losses = Array.ConvertAll(EchoLengths, length => (float)Math.Pow(0.001, length / (seconds * Wave.SampleRate)));
        var echoes = new float[lines.Length];
        for (var frame = 0; frame < sent.Length; frame++)
        {
            var sum = 0f;
            for (var line = 0; line < lines.Length; line++)
            {
                echoes[line] += (lines[line][frame % lines[line].Length] * losses[line] - echoes[line]) * Damping;
                sum += echoes[line];
            }

            // A second loop, because each input needs the sum of all eight echoes. Taking away a
            // quarter of it preserves the energy, so only losses and damping make the room fade.
            for (var line = 0; line < lines.Length; line++)
            {
                lines[line][frame % lines[line].Length] = sent[frame] + echoes[line] - sum * 2 / lines.Length;
            }

            mix[frame] += new Vector2(echoes[0] - echoes[2] + echoes[5] - echoes[7], echoes[1] - echoes[3] + echoes[4] - echoes[6]) / 3;
        }
    }

    /// <summary>
    /// An all-pass filter, in place: it spreads clicks out in time but leaves the balance of
    /// frequencies as it was.
    /// </summary>
    private static void Diffuse(float[] signal, int length)
    {
        var line = new float[length];
        for (var frame = 0; frame < signal.Length; frame++)
        {
            var delayed = line[frame % length];
            var stored = line[frame % length] = signal[frame] + delayed * Diffusion;
            signal[frame] = delayed - stored * Diffusion;
        }
    }
}
