namespace Vestrel.Bake;

/// <summary>One sine of a tone: its multiple of the pitch, its strength, and how many times faster than the note it dies.</summary>
internal sealed record Overtone(double Ratio, double Strength, double Haste = 1);

/// <summary>A pitched instrument made of sines, so it is exactly in tune and nothing aliases.</summary>
internal sealed record Tone(params Overtone[] Overtones) : Instrument
{
    private const double HighestHertz = 12000;
    private const double MellowAboveHertz = 4500;
    private const double VibratoHertz = 5;
    private const double VibratoOnsetSeconds = 0.6;

    /// <summary>As a fraction of the pitch.</summary>
    public double Vibrato { get; init; }

    protected override void Sound(float[] samples, Note note, Random chance)
    {
        var pitches = new double[samples.Length / Block];
        for (var block = 0; block < pitches.Length; block++)
        {
            var time = (double)block * Block / Wave.SampleRate;
            var depth = Vibrato * Math.Min(time / VibratoOnsetSeconds, 1);
            pitches[block] = note.PitchAt(time) * (1 + depth * Math.Sin(time * VibratoHertz * Math.Tau));
        }

        foreach (var overtone in Overtones.Where(overtone => overtone.Ratio * Math.Max(note.Pitch, note.EndPitch) < HighestHertz))
        {
            // Sustained tones start anywhere in their cycle, or detuned ones would all swell and sink together.
            Add(samples, overtone, pitches, phase: double.IsFinite(Ring) ? 0 : chance.NextDouble() * Math.Tau);
        }
    }

    private void Add(float[] samples, Overtone overtone, double[] pitches, double phase)
    {
        const double inaudible = 1e-5;
        var strength = overtone.Strength / (1 + Math.Pow(pitches[0] * overtone.Ratio / MellowAboveHertz, 2));
        var (y, x) = (Math.Sin(phase) * strength, Math.Cos(phase) * strength);
        var decay = Decay(overtone.Haste / Wave.SampleRate, Ring);
        for (var block = 0; block < pitches.Length && Math.Abs(x) + Math.Abs(y) > inaudible; block++)
        {
            // A point that turns and shrinks a little with every sample is a decaying sine.
            var (sin, cos) = Math.SinCos(Math.Tau * pitches[block] * overtone.Ratio / Wave.SampleRate);
            (sin, cos) = (sin * decay, cos * decay);
            foreach (ref var sample in samples.AsSpan(block * Block, Block))
            {
                sample += (float)y;
                (x, y) = (x * cos - y * sin, x * sin + y * cos);
            }
        }
    }
}
