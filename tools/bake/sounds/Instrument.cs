namespace Vestrel.Bake;

/// <summary>Turns a note into samples. The envelope is common to all; what sounds inside it is each instrument's own.</summary>
internal abstract record Instrument
{
    /// <summary>Pitch and decay are worked out once for this many samples.</summary>
    protected const int Block = 32;

    private const double ShortestEdge = 0.002;

    public double Attack { get; init; } = 0.006;

    /// <summary>How long a note goes on after its written end.</summary>
    public double Release { get; init; } = 0.1;

    /// <summary>The seconds in which a held note dies away by 60 dB.</summary>
    public double Ring { get; init; } = double.PositiveInfinity;

    public float[] Play(Note note, Random chance)
    {
        var (attack, release) = (Math.Max(Attack, ShortestEdge), Math.Max(Release, ShortestEdge));
        var seconds = Math.Min(note.Seconds + release, Ring * 1.2);
        var samples = new float[(Wave.Frames(seconds) / Block + 1) * Block];
        Sound(samples, note, chance);

        // Quarter sines: one note's release and the next one's attack add up to an even loudness.
        for (var index = 0; index < samples.Length; index++)
        {
            var time = (double)index / Wave.SampleRate;
            samples[index] *= (float)(note.Strength * Edge(time / attack) * Edge((seconds - time) / release));
        }

        return samples;
    }

    protected static double Decay(double time, double ring) => Math.Pow(0.001, time / ring);

    protected abstract void Sound(float[] samples, Note note, Random chance);

    private static double Edge(double progress) => progress >= 1 ? 1 : Math.Sin(Math.Max(progress, 0) * Math.PI / 2);
}
