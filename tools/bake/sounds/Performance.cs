/*
 * Mixes the notes into a stereo buffer and, beside it, a mono buffer of what goes to the reverb.
 * Of sizes both by the latest note end, plays the parts in turn, then has Reverb add its answer
 * and Mastering finish the mix. NotesOf, Play and the instrument draw from one random sequence per
 * part, so the order of draws shapes the sound.
 */
namespace Vestrel.Bake;

/// <summary>Plays a score into stereo samples, the same way every time.</summary>
internal static class Performance
{
    private const double LoosestTiming = 0.025;
    private const double LoosestStrength = 0.4;
    private const double ScatterDetuning = 0.08;

    public static Vector2[] Of(Score score)
    {
        var seconds = score.Parts.SelectMany(part => part.Notes, (part, note) => EndOf(note, part, score)).DefaultIfEmpty(0).Max();
        if (seconds == 0)
        {
            throw new InvalidDataException("the score has no notes");
        }

        var mix = new Vector2[Wave.Frames(seconds + LoosestTiming + score.ReverbSeconds + 0.1)];
        var sent = new float[mix.Length];
        foreach (var (index, part) in score.Parts.Index())
        {
            // Seeded with the part's place, so that a change to one part's notes leaves the
            // chances of the others alone.
            var chance = new Random(index);
            foreach (var note in NotesOf(part, score, chance))
            {
                Play(note, part, chance, mix, sent);
            }
        }

        Reverb.Add(sent, mix, score.ReverbSeconds);
        return Mastering.Finish(mix, score);
    }

    private static double EndOf(Note note, Part part, Score score) =>
        (part.Scatter > 0 ? ScatterSeconds(score) : note.Start) + note.Seconds + part.Instrument.Release;

    private static double ScatterSeconds(Score score) => score.LoopSeconds ?? throw new InvalidDataException("only a loop can scatter notes");

    /// <summary>
    /// Scattered notes are made lazily, between the draws of Play; collecting them first would
    /// change the sound. With 4 notes over 8 seconds, slot 1 starts between 2 and 4 seconds.
    /// </summary>
    private static IEnumerable<Note> NotesOf(Part part, Score score, Random chance) => part.Scatter <= 0 || part.Notes.Count == 0
        ? part.Notes
        : Enumerable.Range(0, part.Scatter).Select(slot =>
        {
            // One to a slot, so that chance leaves neither long gaps nor heaps.
            var note = part.Notes[chance.Next(part.Notes.Count)];
            // One factor, from 0.92 to 1.08, for both pitches keeps the glide's interval.
            var detuning = 1 + Either(chance) * ScatterDetuning;
            return new Note(
                (slot + chance.NextDouble()) / part.Scatter * ScatterSeconds(score),
                note.Seconds,
                note.Pitch * detuning,
                note.EndPitch * detuning,
                note.Strength * (0.3 + 0.7 * chance.NextDouble()));
        });

    private static void Play(Note note, Part part, Random chance, Vector2[] mix, float[] sent)
    {
        var start = Wave.Frames(note.Start + chance.NextDouble() * part.Loose * LoosestTiming);
        var gain = (float)(part.Gain * (1 - chance.NextDouble() * Math.Min(part.Loose, 1) * LoosestStrength));
        // Maps -1 to 1 onto a quarter circle, so the power stays equal wherever the note stands: 0
        // gives 0.707 to each side.
        var angle = (float)((Math.Clamp(part.Pan + Either(chance) * part.Spread, -1, 1) + 1) * Math.PI / 4);
        var sides = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * gain;
        var send = gain * (float)part.Reverb;

        var samples = part.Instrument.Play(note, chance);
        // What rings past the buffer is cut; a start beyond its end gives no turns.
        for (var index = 0; index < Math.Min(samples.Length, mix.Length - start); index++)
        {
            mix[start + index] += sides * samples[index];
            sent[start + index] += send * samples[index];
        }
    }

    private static double Either(Random chance) => chance.NextDouble() * 2 - 1;
}
