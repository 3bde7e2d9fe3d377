/*
 * Renders short scores to samples and measures them: pitch, loop length, seam, peak and silence at
 * the ends. Play reads a score, performs it and keeps one channel, and Strength tells how much of
 * a given frequency that channel holds. Other tests check the messages for faulty scores, and that
 * the game's sound banks name only sounds with a score.
 */
namespace Vestrel.Bake.Tests;

public sealed class ScoreTests
{
    [Theory]
    [InlineData("part sine\nA4:2", 440)]
    [InlineData("part pluck\nC4:2", 261.63)]
    [InlineData("part keys transpose=12\nF#3:2", 369.99)]
    [InlineData("part bass\nBb2:2", 116.54)]
    public void Instruments_are_in_tune(string score, double hertz)
    {
        var sound = Play(score);

        // Tries 21 pitches from 50 cents below the expected one to 50 above, 5 cents apart. The
        // strongest may be one step off, so the tolerance is 5 cents.
        var strongest = Enumerable.Range(-10, 21).MaxBy(step => Strength(sound, hertz * Math.Pow(2, step * 5 / 1200.0)));

        Assert.InRange(strongest, -1, 1);
    }

    [Fact]
    public void A_loop_has_its_exact_length_and_rings_on_across_its_seam()
    {
        // Four beats at tempo 120 last 2 seconds. The bell starts at beat 3.5, so its ring passes
        // the end and has to be heard at the start of the loop.
        var loop = Play("tempo 120\nloop 4\nreverb 3\npart bell\nr:3.5 A3:0.5");

        Assert.Equal(2 * Wave.SampleRate, loop.Length);
        Assert.True(loop[..1000].Max() > loop.Max() / 3, "The tail is cut off.");
        Assert.True(Math.Abs(loop[0] - loop[^1]) < loop.Max() / 15, "The seam clicks.");
    }

    [Fact]
    public void A_sound_starts_and_ends_in_silence_and_never_clips()
    {
        var sound = Play("level 0\npart mallet gain=9\nC5+E5+G5:0.2");

        Assert.InRange(sound.Max(Math.Abs), 0.7f, 0.81f);
        Assert.All([sound[0], sound[^1]], sample => Assert.Equal(0, sample, 0.001f));
    }

    /// <summary>
    /// In the bar line row D4 takes over the half beat of C4, so three rounds of one beat make 3.
    /// </summary>
    [Theory]
    [InlineData("part tuba", "line 1: \"tuba\" is none of")]
    [InlineData("part keys\nC4 H4", "line 2: \"H4\" is not a note")]
    [InlineData("part keys\n(C4:1/2 D4)x3 |", "line 2: a bar line stands after 3 beats")]
    [InlineData("part keys focus=2", "no setting \"focus\"")]
    [InlineData("tempo 90", "no notes")]
    public void A_mistake_is_named_with_its_line(string score, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => Play(score)).Message);

    [Fact]
    public void Every_sound_that_a_bank_names_has_a_score()
    {
        var content = EngineTest.GameContentFolder;
        var scores = Directory.GetFiles(Path.Combine(content, "Sources", "Audio"), "*.score", SearchOption.AllDirectories);
        var sounds = Directory.GetFiles(Path.Combine(content, "Folivar", "Assets", "SoundBanks"))
            .SelectMany(bank => SoundsIn(JsonNode.Parse(File.ReadAllText(bank))))
            .ToList();

        Assert.NotEmpty(sounds);
        // Works one way only: a score that no bank names is allowed.
        Assert.Empty(sounds.Except(scores.Select(Path.GetFileNameWithoutExtension)));
    }

    /// <summary>
    /// Walks nested objects; any other node, null included, yields nothing.
    /// </summary>
    private static IEnumerable<string> SoundsIn(JsonNode node) =>
        (node as JsonObject ?? []).SelectMany(member => member.Key == "sound" ? [member.Value.AsText] : SoundsIn(member.Value));

    private static float[] Play(string score) => Array.ConvertAll(Performance.Of(ScoreReader.Read(score)), frame => frame.X);

    /// <summary>
    /// Correlates the sound with one frequency. The sum is not scaled by length, so compare results
    /// only within the same sound.
    /// </summary>
    private static double Strength(float[] sound, double hertz) => sound
        .Select((sample, frame) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * frame / Wave.SampleRate))
        .Aggregate(Complex.Add).Magnitude;
}
