/*
 * Plays one wave file by walking a fractional position through its frames, scaled by a smoothed
 * gain and a fade. Act only sets the direction and pace of the fade; Mix, or Skip when there is no
 * device, moves it and the position on and marks the end. The class has no lock of its own: once a
 * voice is in the mixer's list, the mixer calls these methods under its gate.
 */
namespace Vestrel.Engine;

/// <summary>One playing sound.</summary>
internal sealed class Voice(string name, SoundCue cue, WaveFile wave, bool loops) : IDisposable
{
    // Even an instant stop takes this long, or it would click.
    private const double ShortestFadeSeconds = 0.008;
    private const float GainSmoothing = 0.004f;

    private double _position;
    private double _fade = 1;
    private double _fadeStep;
    private float? _gain;

    /// <summary>The event, or the state group.</summary>
    public string Name { get; } = name;

    public SoundCue Cue { get; } = cue;

    public bool IsStateLoop { get; init; }

    public SceneObject? Emitter { get; init; }

    public Action? OnEnded { get; init; }

    public bool IsStopping { get; private set; }

    public bool HasEnded { get; private set; }

    /// <summary>
    /// The sign of the step matters, since a fade-in also begins at 0 but has yet to be heard.
    /// </summary>
    private bool IsFadedOut => _fade <= 0 && _fadeStep < 0;

    public void FadeIn(double seconds)
    {
        _fade = 0;
        Act(SoundAction.Resume, seconds);
    }

    public void Act(SoundAction action, double seconds)
    {
        if (IsStopping && action != SoundAction.Stop)
        {
            return;
        }

        IsStopping |= action == SoundAction.Stop;
        // The change per output frame: a stop over 1.5 s steps by -1/66150, and one over 0 s takes
        // about 353 frames.
        _fadeStep = (action == SoundAction.Resume ? 1 : -1) / (Math.Max(seconds, ShortestFadeSeconds) * Mixer.SampleRate);
    }

    public void Seek(double seconds)
    {
        _position = 0;
        Move(Math.Max(seconds, 0) * wave.SampleRate);
    }

    /// <summary>Adds the next stretch of the sound to the output.</summary>
    public void Mix(Span<Vector2> output, float gain, double speed)
    {
        // A 22050 Hz file at speed 1 advances half a frame per output frame.
        var step = speed * wave.SampleRate / Mixer.SampleRate;
        var smoothed = _gain ?? gain;
        try
        {
            for (var index = 0; index < output.Length && !HasEnded && !IsFadedOut; index++)
            {
                smoothed += (gain - smoothed) * GainSmoothing;
                output[index] += Sample() * (smoothed * (_fade < 1 ? MathF.Sin((float)_fade * MathF.PI / 2) : 1));
                _fade = Math.Clamp(_fade + _fadeStep, 0, 1);
                Move(step);
            }
        }
        catch (IOException)
        {
            HasEnded = true;
        }

        _gain = smoothed;
        // A voice that was paused rather than stopped does not end here; it keeps its position
        // until resumed.
        HasEnded |= IsStopping && IsFadedOut;
    }

    /// <summary>Lets time pass unheard.</summary>
    public void Skip(double seconds)
    {
        if (!IsFadedOut)
        {
            _fade = Math.Clamp(_fade + _fadeStep * seconds * Mixer.SampleRate, 0, 1);
            Move(seconds * wave.SampleRate);
        }

        HasEnded |= IsStopping && IsFadedOut;
    }

    public void Dispose() => wave.Dispose();

    private Vector2 Sample()
    {
        var frame = (int)_position;
        var between = (float)(_position - frame);
        return between == 0 ? wave[frame] : Vector2.Lerp(wave[frame], wave[Math.Min(frame + 1, wave.Frames - 1)], between);
    }

    private void Move(double frames)
    {
        _position += frames;
        if (_position >= wave.Frames)
        {
            // The overshoot is kept so that a loop stays in time: position 10 of 8 frames goes on
            // at 2.
            _position %= wave.Frames;
            HasEnded |= !loops;
        }
    }
}
