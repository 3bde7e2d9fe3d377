/*
 * Turns score text into a Score, line by line. ReadLine drops comments, unfolds repeats and then
 * either applies a setting, opens a part or hands the tokens to ReadToken, which adds notes to the
 * latest part. Tempo, bar length, position and note length carry over from line to line. Beats
 * become seconds as they are read, so a tempo must stand above the loop and notes that it governs.
 */
using System.Text.RegularExpressions;

namespace Vestrel.Bake;

/// <summary>Reads the text of a score; docs/sound.md describes it.</summary>
internal sealed class ScoreReader
{
    private const double ConcertPitch = 440;
    /// <summary>
    /// In beats; lengths such as 1/3 do not add up exactly.
    /// </summary>
    private const double Tolerance = 0.001;

    /// <summary>
    /// Matches only a group without parentheses inside it, hence the innermost one.
    /// </summary>
    private static readonly Regex Repeat = new(@"\(([^()]*)\)x(\d+)");
    private static readonly Regex Token = new(@"^(?<chord>[^:@]+)(:(?<beats>[^@]+))?(@(?<strength>.+))?$");
    private static readonly Regex NoteName = new(@"^(?<letter>[A-G])(?<accidental>[#b]?)(?<octave>\d)$");

    private readonly Score _score = new();
    private double _secondsPerBeat = 1;
    private double _beatsPerBar = 4;
    private double _beat;
    private double _noteBeats = 1;

    public static Score Read(string text)
    {
        var reader = new ScoreReader();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                reader.ReadLine(line);
            }
            catch (FormatException error)
            {
                throw new InvalidDataException($"line {index + 1}: {error.Message}");
            }
        }

        return reader._score;
    }

    /// <summary>
    /// Reads 3/4 as 0.75. Two slashes match no fraction and fail in the parser.
    /// </summary>
    private static double Number(string text) => text.Split('/') is [var over, var under]
        ? Number(over) / Number(under)
        : double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The pattern also turns away NaN and infinity, so 0/0 and 1/0 fail like 0 does.
    /// </summary>
    private static double Positive(string text) =>
        Number(text) is > 0 and < double.PositiveInfinity and var number ? number : throw new FormatException($"{text} must be above 0");

    private static double Hertz(string pitch)
    {
        // What is no note name but starts with a digit is taken as hertz.
        if (NoteName.Match(pitch) is not { Success: true, Groups: var name })
        {
            return pitch is [>= '0' and <= '9', ..] ? Positive(pitch) : throw new FormatException($"\"{pitch}\" is not a note");
        }

        // The spaces stand for the black keys, so a letter's index is its semitone above C, and 9
        // less counts from A. C4 gives -9, and 440 * 2^(-9/12) is 261.6 Hz.
        var semitones = "C D EF G A B".IndexOf(name["letter"].Value, StringComparison.Ordinal) - 9;
        semitones += name["accidental"].Value switch { "#" => 1, "b" => -1, _ => 0 };
        return ConcertPitch * Math.Pow(2, Number(name["octave"].Value) - 4 + semitones / 12.0);
    }

    /// <summary>
    /// Answers a changed copy, so settings apply from left to right and the last of a name wins.
    /// The part goes into the score only after all of them.
    /// </summary>
    private static Part WithSetting(Part part, string setting)
    {
        var (name, value) = setting.Split('=') is [var left, var right]
            ? (left, Number(right))
            : throw new FormatException($"\"{setting}\" is not name=number");
        return name switch
        {
            "gain" => part with { Gain = value },
            "pan" => part with { Pan = value },
            "spread" => part with { Spread = value },
            "reverb" => part with { Reverb = value },
            "strum" => part with { Strum = value },
            "loose" => part with { Loose = value },
            "transpose" => part with { Transpose = value },
            "scatter" => part with { Scatter = (int)value },
            "attack" => part with { Instrument = part.Instrument with { Attack = value } },
            "release" => part with { Instrument = part.Instrument with { Release = value } },
            "ring" => part with { Instrument = part.Instrument with { Ring = value } },
            "focus" when part.Instrument is Noise noise => part with { Instrument = noise with { Focus = value } },
            _ => throw new FormatException($"this part has no setting \"{name}\""),
        };
    }

    private void ReadLine(string line)
    {
        line = line.Split("//")[0];
        // Unfolds from the inside out until no group is left. The added spaces keep neighbouring
        // copies from running together as one token.
        while (Repeat.IsMatch(line))
        {
            line = Repeat.Replace(line, repeat =>
                string.Concat(Enumerable.Repeat($" {repeat.Groups[1]} ", (int)Number(repeat.Groups[2].Value))));
        }

        // Settings match only with the right number of words. A line such as "tempo 90 4" falls
        // through to the notes, where "tempo" is refused; a blank line has no tokens and does
        // nothing.
        switch (line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            case ["tempo", var beatsPerMinute]:
                _secondsPerBeat = 60 / Positive(beatsPerMinute);
                break;
            case ["bar", var beats]:
                _beatsPerBar = Positive(beats);
                break;
            case ["loop", var beats]:
                _score.LoopSeconds = Positive(beats) * _secondsPerBeat;
                break;
            case ["reverb", var seconds]:
                _score.ReverbSeconds = Positive(seconds);
                break;
            case ["level", var decibels]:
                _score.Level = Number(decibels);
                break;
            case ["part", var instrument, .. var settings]:
                // Each part counts again from beat 0 with notes of one beat, which is what makes
                // the parts sound together.
                _score.Parts.Add(settings.Aggregate(new Part(Instruments.Named(instrument)), WithSetting));
                (_beat, _noteBeats) = (0, 1);
                break;
            case var tokens:
                Array.ForEach(tokens, ReadToken);
                break;
        }
    }

    private void ReadToken(string token)
    {
        if (token == "|")
        {
            RequireBarLine();
            return;
        }

        if (_score.Parts is not [.., var part] || Token.Match(token) is not { Success: true, Groups: var groups })
        {
            throw new FormatException($"\"{token}\" is neither a setting nor a note of a part");
        }

        // A length holds for the following notes until another is given, while strength returns to
        // 1 with each token.
        _noteBeats = groups["beats"].Success ? Positive(groups["beats"].Value) : _noteBeats;
        var strength = groups["strength"].Success ? Positive(groups["strength"].Value) : 1;
        var shift = Math.Pow(2, part.Transpose / 12);
        // Rests are dropped before counting, so they take no strum delay; a lone r adds no note,
        // yet the beat still moves on.
        foreach (var (index, pitch) in groups["chord"].Value.Split('+').Where(pitch => pitch != "r").Index())
        {
            // Without a > the first and last piece are the same, and the pitch stays level.
            var glide = pitch.Split('>');
            var start = _beat * _secondsPerBeat + index * part.Strum;
            part.Notes.Add(new Note(start, _noteBeats * _secondsPerBeat, Hertz(glide[0]) * shift, Hertz(glide[^1]) * shift, strength));
        }

        _beat += _noteBeats;
    }

    private void RequireBarLine()
    {
        // Measures the distance to the nearest bar line on either side: in bars of 4, beat 7.9999
        // is 0.0001 off, where % would give 3.9999.
        if (Math.Abs(Math.IEEERemainder(_beat, _beatsPerBar)) > Tolerance)
        {
            throw new FormatException(FormattableString.Invariant($"a bar line stands after {_beat} beats, inside a bar"));
        }
    }
}
