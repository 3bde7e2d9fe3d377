namespace Vestrel.Engine;

/// <summary>How a bank wants an event or a state to sound.</summary>
internal sealed class SoundCue(JsonNode data, string bank, string bankBus)
{
    private const int DefaultMaxVoices = 4;

    public string Bank { get; } = bank;

    /// <summary>The name of a WAV file under the audio folder; empty for silence.</summary>
    public string Sound { get; } = data["sound"].AsText;

    /// <summary>The parameter that the volume is multiplied by.</summary>
    public string Bus { get; } = data.HasKey("bus") ? data["bus"].AsText : bankBus;

    public float Volume { get; } = data.HasKey("volume") ? data["volume"].AsFloat : 1;

    public bool Loops { get; } = data["loop"].AsBool;

    public int MaxVoices { get; } = data.HasKey("maxVoices") ? data["maxVoices"].AsInt : DefaultMaxVoices;

    /// <summary>The event starts the loops of the present states that are not playing.</summary>
    public bool StartsStates { get; } = data["startsStates"].AsBool;

    public Swell? Swell { get; } = data["swell"] is JsonObject swell
        ? new Swell(swell["parameter"].AsText, Math.Max(swell["max"].AsFloat, 1), swell["semitones"].AsFloat)
        : null;
}

/// <summary>As a parameter goes from 0 to its maximum, the sound grows from half to full volume and rises in pitch.</summary>
internal sealed record Swell(string Parameter, float Max, float Semitones);
