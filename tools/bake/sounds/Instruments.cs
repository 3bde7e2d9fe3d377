/*
 * Keeps the instruments that a score can name. Each is built once and shared by all callers, which
 * works because their settings can only be set at creation.
 */
namespace Vestrel.Bake;

internal static class Instruments
{
    /// <summary>
    /// The pad stacks three sections, so its third overtone appears at 3, 3.009 and about 2.991.
    /// </summary>
    private const double Chorus = 1.003;

    private static readonly Dictionary<string, Instrument> All = new()
    {
        // A string plucked a fifth of the way along: the higher an overtone, the sooner it is gone.
        ["pluck"] = new Tone(Series(10, n => new Overtone(n, Math.Sin(n * Math.PI / 4.7) * 1.4 / Math.Pow(n, 1.7), 0.45 + 0.55 * n)))
        {
            // Ring also caps the length: Instrument.Play stops at 1.2 times Ring, here 3.6
            // seconds, however long the note is. Entries that leave Ring out have no such cap.
            Attack = 0.004,
            Ring = 3,
            Release = 1,
        },
        ["bell"] = new Tone(new(1, 0.8), new(1.002, 0.2), new(2, 0.22, 1.6), new(3, 0.07, 2.6), new(4.07, 0.09, 4), new(6.3, 0.03, 9))
        {
            Attack = 0.004,
            Ring = 2.8,
            Release = 1.8,
        },
        ["keys"] = new Tone(new(1, 0.75), new(1.0012, 0.2), new(2, 0.36, 1.5), new(3, 0.13, 2.2), new(4.004, 0.07, 3), new(5.01, 0.03, 4.5))
        {
            Attack = 0.009,
            Ring = 5.5,
            Release = 0.45,
        },
        ["mallet"] = new Tone(new(1, 1), new(4, 0.2, 4), new(9.2, 0.04, 10)) { Attack = 0.004, Ring = 0.7, Release = 0.4 },
        ["pad"] = new Tone([.. Section(1, 0.5), .. Section(Chorus, 0.24), .. Section(1 / Chorus, 0.2)]) { Attack = 1, Release = 1 },
        ["flute"] = new Tone(new(1, 0.75), new(2, 0.17), new(3, 0.08), new(4, 0.02)) { Attack = 0.08, Release = 0.16, Vibrato = 0.004 },
        ["bass"] = new Tone(new(1, 0.9), new(2, 0.42, 1.3), new(3, 0.16, 2), new(4, 0.05, 3)) { Attack = 0.014, Ring = 6, Release = 0.2 },
        ["sine"] = new Tone(new Overtone(1, 1)),
        ["noise"] = new Noise(),
    };

    /// <summary>
    /// Names are case-sensitive. An unknown one fails with the list of valid names.
    /// </summary>
    public static Instrument Named(string name) =>
        All.GetValueOrDefault(name) ?? throw new FormatException($"\"{name}\" is none of {string.Join(", ", All.Keys)}");

    /// <summary>
    /// At strength 0.5 the second overtone gets about 0.15, since 2 to the power 1.7 is about 3.25.
    /// </summary>
    private static Overtone[] Section(double tuning, double strength) =>
        Series(6, n => new Overtone(n * tuning, strength / Math.Pow(n, 1.7)));

    /// <summary>
    /// Counts from 1, as the formulas divide by a power of n.
    /// </summary>
    private static Overtone[] Series(int count, Func<int, Overtone> overtone) => [.. Enumerable.Range(1, count).Select(overtone)];
}
