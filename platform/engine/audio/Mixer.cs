using System.Runtime.InteropServices;

namespace Vestrel.Engine;

/// <summary>
/// Plays the events and state loops of the loaded banks. Only <see cref="Render"/> may be called off the main thread.
/// Without a device the sounds run their course unheard, so that their ends are still reported.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    private const double CrossFadeSeconds = 1.5;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];
    private readonly Dictionary<string, float> _parameters = [];
    private readonly Dictionary<string, SoundBank> _banks = [];
    private readonly Dictionary<string, string> _states = [];
    private readonly Limiter _limiter = new();
    private ILookup<string, string>? _soundFiles;
    private bool _isMuted;

    static Mixer() => StaticState.OnReset(Main.Clear);

    private Mixer()
    {
    }

    public static Mixer Main { get; } = new();

    /// <summary>Set by the host while a device pulls the output.</summary>
    public bool HasDevice { get; set; }

    public IReadOnlyCollection<string> LoadedBanks => _banks.Keys;

    /// <summary>False when there is no such bank.</summary>
    public bool LoadBank(string name) => _banks.ContainsKey(name) || (SoundBank.Load(name) is { } bank && _banks.TryAdd(name, bank));

    /// <summary>Whatever still plays from the bank stops.</summary>
    public void UnloadBank(string name)
    {
        _banks.Remove(name);
        Act(voice => voice.Cue.Bank == name, SoundAction.Stop, 0);
    }

    /// <summary>False when no loaded bank has the event. The end is reported in a later frame, also when nothing was played.</summary>
    public bool Post(string eventName, SceneObject? emitter = null, Action? onEnded = null)
    {
        var cue = FindEvent(eventName);
        if (cue is null)
        {
            Log.Warning($"No loaded sound bank has the event \"{eventName}\".");
        }
        else if (cue.StartsStates)
        {
            _states.Keys.ToList().ForEach(FollowState);
        }

        if (cue is not null && Open(cue) is { } wave)
        {
            Start(new Voice(eventName, cue, wave, cue.Loops) { Emitter = emitter, OnEnded = onEnded });
        }
        else if (onEnded is not null)
        {
            MainThread.Post(onEnded);
        }

        return cue is not null;
    }

    /// <summary>Moves the latest playing of an event; false when it is not playing.</summary>
    public bool Seek(string eventName, SceneObject? emitter, int milliseconds)
    {
        lock (_gate)
        {
            var latest = _voices.FindLast(voice => Plays(voice, eventName, emitter));
            latest?.Seek(milliseconds / 1000.0);
            return latest is not null;
        }
    }

    /// <summary>Fades along a sine curve; without an emitter it acts on all. False when no loaded bank has the event.</summary>
    public bool Act(SoundAction action, string eventName, SceneObject? emitter = null, int fadeMilliseconds = 0)
    {
        Act(voice => Plays(voice, eventName, emitter), action, fadeMilliseconds / 1000.0);
        return FindEvent(eventName) is not null;
    }

    public void StopAll() => Act(_ => true, SoundAction.Stop, 0);

    public bool IsPlaying(string eventName) => Any(voice => Plays(voice, eventName, null));

    /// <summary>Cross-fades the group to the loop that a loaded bank has for the value, or to silence.</summary>
    public void SetState(string group, string value)
    {
        _states[group] = value;
        FollowState(group);
    }

    public string? GetState(string group) => _states.GetValueOrDefault(group);

    public void SetParameter(string name, float value)
    {
        lock (_gate)
        {
            _parameters[name] = float.IsFinite(value) ? value : 0;
        }
    }

    /// <summary>False for a parameter that was never set.</summary>
    public bool TryGetParameter(string name, out float value) => _parameters.TryGetValue(name, out value);

    /// <summary>Fills a buffer with the next stretch of sound, left and right in turn.</summary>
    public void Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(interleavedStereo);
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                Mix(voice, frames);
            }

            _limiter.Apply(frames);
        }
    }

    internal void Update(double seconds)
    {
        List<Voice> ended;
        lock (_gate)
        {
            _isMuted = Runtime.IsPaused;
            for (var index = 0; !HasDevice && index < _voices.Count; index++)
            {
                _voices[index].Skip(seconds);
            }

            if (!_voices.Exists(voice => voice.HasEnded))
            {
                return;
            }

            ended = _voices.FindAll(voice => voice.HasEnded);
            _voices.RemoveAll(voice => voice.HasEnded);
        }

        foreach (var voice in ended)
        {
            voice.Dispose();
            Log.Guard(voice.OnEnded);
        }
    }

    private static bool Plays(Voice voice, string eventName, SceneObject? emitter) =>
        voice is { IsStateLoop: false, IsStopping: false, HasEnded: false } && voice.Name == eventName
        && (emitter is null || voice.Emitter == emitter);

    private SoundCue? FindEvent(string name) =>
        _banks.Values.Select(bank => bank.Events.GetValueOrDefault(name)).OfType<SoundCue>().FirstOrDefault();

    private void FollowState(string group)
    {
        var state = (group, _states[group]);
        var cue = _banks.Values.Select(bank => bank.States.GetValueOrDefault(state)).OfType<SoundCue>().FirstOrDefault();
        bool IsOfGroup(Voice voice) => voice is { IsStateLoop: true, IsStopping: false } && voice.Name == group;
        if (Any(voice => IsOfGroup(voice) && voice.Cue == cue))
        {
            return;
        }

        Act(IsOfGroup, SoundAction.Stop, CrossFadeSeconds);
        if (cue is not null && Open(cue) is { } wave)
        {
            var loop = new Voice(group, cue, wave, loops: true) { IsStateLoop = true };
            loop.FadeIn(CrossFadeSeconds);
            Start(loop);
        }
    }

    private void Start(Voice newest)
    {
        lock (_gate)
        {
            var same = _voices.FindAll(voice => voice.Cue == newest.Cue && !voice.IsStopping);
            foreach (var oldest in same.SkipLast(newest.Cue.MaxVoices - 1))
            {
                oldest.Act(SoundAction.Stop, 0);
            }

            _voices.Add(newest);
        }
    }

    private void Act(Predicate<Voice> which, SoundAction action, double fadeSeconds)
    {
        lock (_gate)
        {
            _voices.FindAll(which).ForEach(voice => voice.Act(action, fadeSeconds));
        }
    }

    private bool Any(Predicate<Voice> which)
    {
        lock (_gate)
        {
            return _voices.Exists(which);
        }
    }

    private void Mix(Voice voice, Span<Vector2> frames)
    {
        var gain = _isMuted ? 0 : voice.Cue.Volume * Math.Clamp(_parameters.GetValueOrDefault(voice.Cue.Bus, 1), 0, 1);
        if (voice.Cue.Swell is { } swell)
        {
            var amount = Math.Clamp(_parameters.GetValueOrDefault(swell.Parameter) / swell.Max, 0, 1);
            voice.Mix(frames, gain * (1 + amount) / 2, Math.Pow(2, amount * swell.Semitones / 12));
        }
        else
        {
            voice.Mix(frames, gain, 1);
        }
    }

    private WaveFile? Open(SoundCue cue)
    {
        if (cue.Sound.Length == 0)
        {
            return null;
        }

        _soundFiles ??= ContentScan.FilesUnder(Path.Combine(Catalogue.AssetsFolder, "Audio")).ToLookup(path => Path.GetFileName(path));
        try
        {
            var path = _soundFiles[cue.Sound + ".wav"].FirstOrDefault();
            return new WaveFile(path ?? throw new FileNotFoundException("It has not been baked."));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The sound \"{cue.Sound}\" cannot be played. {error.Message}");
            return null;
        }
    }

    private void Clear()
    {
        lock (_gate)
        {
            _voices.ForEach(voice => voice.Dispose());
            _voices.Clear();
            _parameters.Clear();
            _banks.Clear();
            _states.Clear();
            (_soundFiles, _isMuted) = (null, false);
        }
    }
}
