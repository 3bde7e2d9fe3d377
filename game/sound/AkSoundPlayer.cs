/*
 * Plays sounds through the mixer and keeps the banks behind them in memory by counted references.
 * A change of track or ambience takes the new bank, queues the old one and restarts a delayed
 * routine that empties the queue; other states go straight to the mixer. An event with a bank in
 * its name holds a reference from the moment it is posted until it ends. Both paths count in
 * _banks, so a bank that a track and an event share stays until the last of them lets go.
 */
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Sound;

/// <summary>
/// The game's sound player. It finds banks by name: an event names its bank before an underscore, and a track or an ambience is its
/// own bank's name.
/// </summary>
public sealed class AkSoundPlayer : ISoundPlayer
{
    /// <summary>How long a replaced track keeps its bank, so that it can fade out.</summary>
    public const float UnloadSoundBankDelay = 5;

    private const char BankSeparator = '_';
    private const int MillisecondsASecond = 1000;

    private readonly GameLogger _logger = GameLogger.CreateLogger<AkSoundPlayer>(new Color(0.96f, 0, 0.54f));
    private readonly SoundBankReferences _banks = new();
    /// <summary>
    /// Each entry owes one release, so a bank may stand here more than once.
    /// </summary>
    private readonly List<string> _banksToUnload = [];
    /// <summary>
    /// From a state group, such as the track, to the bank last chosen for it.
    /// </summary>
    private readonly Dictionary<string, string> _stateBanks = [];
    private readonly SceneObject _soundEmitter;
    private readonly IEventScheduler _eventScheduler;
    private Routine? _delayedUnload;

    public AkSoundPlayer(SceneObject soundEmitter, IEventScheduler eventScheduler)
    {
        _soundEmitter = soundEmitter;
        _eventScheduler = eventScheduler;
        eventScheduler.Subscribe<SceneLoadedEvent>(OnSceneLoaded);
    }

    public void SetState(string stateName, string option)
    {
        // The bank is taken before the mixer changes state, so that the new sounds are in memory
        // when it turns to them.
        if (stateName is SoundConstants.Track or SoundConstants.Ambient)
        {
            SwitchStateBank(stateName, option);
        }

        Mixer.Main.SetState(stateName, option);
    }

    /// <summary>
    /// The state's name is also the key of its value in the options. Without a string under that
    /// key nothing changes.
    /// </summary>
    public void SetState(string stateName, SoundOptions options)
    {
        if (options.Data?.GetValueOrDefault(stateName)?.StringValue is { } value)
        {
            SetState(stateName, value);
        }
    }

    public void TriggerEvent(string eventName, string option = "") => Post(eventName, _soundEmitter, resumeMilliseconds: null);

    public void TriggerEvent(string eventName, SoundOptions options) =>
        Post(eventName, EmitterOf(options), Milliseconds(options, SoundConstants.ResumeInSeconds));

    public void Pause(string identifier, SoundOptions? options = null) => Act(SoundAction.Pause, identifier, options);

    public void Resume(string identifier, SoundOptions? options = null) => Act(SoundAction.Resume, identifier, options);

    public void Stop(string identifier, SoundOptions? options = null) => Act(SoundAction.Stop, identifier, options);

    public void StopAll() => Mixer.Main.StopAll();

    public void SetVolume(string identifier, float volume) => Mixer.Main.SetParameter(identifier, volume);

    public float GetVolume(string identifier) => Mixer.Main.TryGetParameter(identifier, out var volume) ? volume : 0;

    /// <summary>
    /// Takes one reference for each name, so a name given twice needs two releases. The callback
    /// runs before this returns, whether or not the banks could be loaded.
    /// </summary>
    public void LoadSounds(IEnumerable<string> bankNames, Action? callback = null)
    {
        foreach (var bank in bankNames)
        {
            _banks.Take(bank);
        }

        callback?.Invoke();
    }

    public void LoadSounds(string bankName, Action? callback = null) => LoadSounds([bankName], callback);

    /// <param name="callbackWithResult">Gets whether the bank is in memory, and its name.</param>
    public void LoadSounds(string bankName, Action<bool, string> callbackWithResult) => callbackWithResult(_banks.Take(bankName), bankName);

    public void UnloadSounds(IEnumerable<string> bankNames)
    {
        // ToHashSet finishes reading bankNames before RemoveAll changes the queue.
        // UnloadScheduledSounds passes the queue itself, and changing it while it is being read
        // would throw.
        var released = bankNames.Where(_banks.Release).ToHashSet();
        _banksToUnload.RemoveAll(released.Contains);
    }

    public void UnloadSounds(string bankName) => UnloadSounds([bankName]);

    public void UnloadScheduledSounds() => UnloadSounds(_banksToUnload);

    /// <summary>
    /// Null when the options, their data or the key is absent, which callers can tell from zero.
    /// The cast drops fractions of a millisecond: 1.5 seconds give 1500.
    /// </summary>
    private static int? Milliseconds(SoundOptions? options, string secondsKey) =>
        (int?)(options?.Data?.GetValueOrDefault(secondsKey)?.FloatValue * MillisecondsASecond);

    private SceneObject EmitterOf(SoundOptions? options) => options?.SceneObject ?? _soundEmitter;

    private void OnSceneLoaded(SceneLoadedEvent loaded)
    {
        if (loaded.SceneName == SceneLoader.MainMenuScene)
        {
            SetState(SoundConstants.Track, SoundConstants.MenuTrack);
            SetState(SoundConstants.Ambient, SoundConstants.SilentAmbient);
        }
    }

    /// <summary>
    /// Choosing the same bank again is harmless: "menu" over "menu" queues one release and raises
    /// the count from 1 to 2, and the delayed unload brings it back to 1.
    /// </summary>
    private void SwitchStateBank(string group, string bank)
    {
        if (_stateBanks.TryGetValue(group, out var previous))
        {
            _banksToUnload.Add(previous);
        }

        _stateBanks[group] = bank;
        LoadSounds(bank);
        // Each switch starts the wait anew, and one routine then releases the whole queue: after
        // switches at 0 and 3 seconds, both old banks go at 8.
        _eventScheduler.UnscheduleRoutine(_delayedUnload);
        _delayedUnload = _eventScheduler.ScheduleIn(UnloadScheduledSounds, UnloadSoundBankDelay);
    }

    private void Post(string eventName, SceneObject emitter, int? resumeMilliseconds)
    {
        // "click" has no bank part and is posted as it is; "ui_click" and "ui_click_soft" both
        // need the bank "ui".
        if (eventName.Split(BankSeparator) is not [var bank, _, ..])
        {
            Mixer.Main.Post(eventName, emitter);
        }
        else if (_banks.Take(bank))
        {
            // Gives back the reference taken just above once the event has ended.
            Mixer.Main.Post(eventName, emitter, onEnded: () => UnloadSounds(bank));
        }
        else
        {
            // Without its bank the event is dropped, and no reference is left to give back.
            return;
        }

        // Null leaves the event at its start, while 0 is a position and does seek.
        if (resumeMilliseconds is { } position && !Mixer.Main.Seek(eventName, emitter, position))
        {
            _logger.LogError("SeekOnEvent failed");
        }
    }

    private void Act(SoundAction action, string identifier, SoundOptions? options)
    {
        var fade = Milliseconds(options, SoundConstants.ActionTransitionDurationSeconds) ?? 0;
        if (!Mixer.Main.Act(action, identifier, EmitterOf(options), fade))
        {
            _logger.LogError("Action {0} failed for event: {1}", action, identifier);
        }
    }
}
