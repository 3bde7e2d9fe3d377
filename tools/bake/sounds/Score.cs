namespace Vestrel.Bake;

/// <summary>A sound as written: a few parts that play together. Times are in seconds and pitches in hertz.</summary>
internal sealed class Score
{
    public List<Part> Parts { get; } = [];

    /// <summary>With a length the sound is a loop: what rings past its end is heard at its start.</summary>
    public double? LoopSeconds { get; set; }

    public double ReverbSeconds { get; set; } = 1;

    /// <summary>The loudness to reach, in decibels below full scale: of a whole loop, or of any other sound's loudest moment.</summary>
    public double Level { get; set; } = -22;
}

internal sealed record Part(Instrument Instrument)
{
    public List<Note> Notes { get; init; } = [];

    public double Gain { get; init; } = 1;

    public double Pan { get; init; }

    /// <summary>How far each note may stray to the left or right of the part's place.</summary>
    public double Spread { get; init; }

    public double Reverb { get; init; } = 0.2;

    /// <summary>The delay from each note of a chord to the next.</summary>
    public double Strum { get; init; }

    /// <summary>How much timing and strength may vary, as a player's would: 0 to 1.</summary>
    public double Loose { get; init; }

    public double Transpose { get; init; }

    /// <summary>Above 0 the notes are only a palette: this many are picked by chance and strewn over the loop.</summary>
    public int Scatter { get; init; }
}

internal sealed record Note(double Start, double Seconds, double Pitch, double EndPitch, double Strength)
{
    public double PitchAt(double time) => Pitch * Math.Pow(EndPitch / Pitch, Math.Min(time / Seconds, 1));
}
