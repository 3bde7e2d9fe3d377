namespace Vestrel.Bake;

/// <summary>Noise in a band around the note's pitch: wind, water, breath, paper.</summary>
internal sealed record Noise : Instrument
{
    private const double HighestHertz = 14000;
    private const double EvenLoudnessHertz = 9000;

    /// <summary>Below 1 a wide hiss, above 10 a whistle.</summary>
    public double Focus { get; init; } = 1;

    protected override void Sound(float[] samples, Note note, Random chance)
    {
        double band = 0, low = 0, mellow = 0;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var time = (double)start / Wave.SampleRate;
            var pitch = Math.Min(note.PitchAt(time), HighestHertz);
            var tuning = Math.Tan(Math.PI * pitch / Wave.SampleRate);
            var feedback = 1 / (1 + tuning * (tuning + 1 / Focus));
            var gain = Math.Sqrt(EvenLoudnessHertz / (pitch * Focus)) * Decay(time, Ring);

            // A band-pass alone lets too much hiss through, so a low-pass follows two octaves up.
            var mellowing = 1 - Math.Exp(-Math.Tau * pitch * 4 / Wave.SampleRate);
            foreach (ref var sample in samples.AsSpan(start, Block))
            {
                var passed = feedback * (band + tuning * (chance.NextDouble() * 2 - 1 - low));
                band = 2 * passed - band;
                low += 2 * tuning * passed;
                mellow += (passed - mellow) * mellowing;
                sample = (float)(mellow * gain);
            }
        }
    }
}
