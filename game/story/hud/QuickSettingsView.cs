using Vestrel.Folivar.Sound;

namespace Vestrel.Folivar.Story;

/// <summary>
/// A drop-down with the switches for music, sound and vibration. It closes by itself when it is left alone, never while the keys' focus
/// or the pointer is on it, and at a press beside it, which does nothing else: it does not read on.
/// </summary>
public sealed class QuickSettingsView(
    PlayerStateAccessor playerStateAccessor,
    AudioSettingsController audioSettingsController,
    Graphic dropdownImage,
    VyrnButton settingsButton,
    QuickSettingsButtonController musicButtonController,
    QuickSettingsButtonController soundButtonController,
    QuickSettingsButtonController vibrationButtonController) : VyrnBehaviour
{
    private const float TimerDuration = 3;
    private const float FadeDuration = 0.6f;

    private readonly QuickSettingsButtonController[] _buttonControllers = [musicButtonController, soundButtonController, vibrationButtonController];
    private readonly Vector2 _fullDropdownSize = dropdownImage.SceneObject.SizeDelta;
    private bool _isSettingsVisible = true;
    private Sequence? _dropdownSequence;
    private double _timeToClose;
    private Routine? _timerRoutine;

    public Signal OnInteraction { get; } = new();

    public bool IsOpen => _isSettingsVisible;

    private PlayerSettings Settings => playerStateAccessor.PlayerState.PlayerSettings;

    public void ToggleMusic() => ToggleAudio(PlayerSettingsType.Music);

    public void ToggleSound() => ToggleAudio(PlayerSettingsType.SFX);

    public void ToggleVibration()
    {
        ProlongVisibility();
        var isOn = !Settings.GetBoolSettings(PlayerSettingsType.Vibration);
        Settings.SetBoolSettings(PlayerSettingsType.Vibration, isOn);
        EventQueue.CallEvent(new ShowToastEvent(this, $"Vibration toggled {isOn}"));
    }

    protected override void OnWake()
    {
        settingsButton.Clicked.Add(() => ToggleSettingsVisible(animate: true));
        musicButtonController.Init(audioSettingsController.GetAudioToggle(PlayerSettingsType.Music));
        soundButtonController.Init(audioSettingsController.GetAudioToggle(PlayerSettingsType.SFX));
        vibrationButtonController.Init(Settings.GetBoolSettings(PlayerSettingsType.Vibration));
        ToggleSettingsVisible(animate: false);
    }

    protected override void OnDestroy()
    {
        _dropdownSequence?.Kill();
        Layers.Close(SceneObject);
    }

    private void ToggleAudio(PlayerSettingsType channel)
    {
        ProlongVisibility();
        audioSettingsController.ToggleAudio(channel);
    }

    private void ToggleSettingsVisible(bool animate)
    {
        _isSettingsVisible = !_isSettingsVisible;
        StopAndResetRoutine(ref _timerRoutine);
        if (_isSettingsVisible)
        {
            ProlongVisibility();
            var close = () => ToggleSettingsVisible(animate: true);
            // The gear opened the settings and is part of them: keys that were on a setting as they close go back to it.
            Layers.Open(new Layer(SceneObject) { OnEscape = close, OnPressOutside = close, KeysReturnTo = settingsButton.SceneObject });
        }
        else
        {
            // Still a layer while the switches fade: a press beside them is used up until they are gone.
            Layers.Closing(SceneObject);
        }

        var count = _buttonControllers.Length;
        for (var index = 0; index < count; index++)
        {
            var turn = _isSettingsVisible ? index + 1 : count - index;
            _buttonControllers[index].ToggleIsVisible(_isSettingsVisible, turn * FadeDuration / count, animate);
        }

        ResizeDropdown(animate);
    }

    private void ResizeDropdown(bool animate)
    {
        var size = _isSettingsVisible ? _fullDropdownSize : new Vector2(_fullDropdownSize.X);
        var ease = _isSettingsVisible ? Ease.OutCubic : Ease.InQuad;
        _dropdownSequence?.Kill();
        _dropdownSequence = Tweens.Sequence()
            .Append(dropdownImage.SceneObject.TweenSizeDelta(size, FadeDuration).Eased(ease))
            .Join(dropdownImage.TweenAlpha(_isSettingsVisible ? 1 : 0, FadeDuration).Eased(ease))
            .OnComplete(() =>
            {
                if (!_isSettingsVisible)
                {
                    Layers.Close(SceneObject);
                }
            });
        if (!animate)
        {
            _dropdownSequence.Complete();
        }
    }

    private void ProlongVisibility()
    {
        _timeToClose = GameTime.Current + TimerDuration;
        _timerRoutine ??= StartRoutine(TriggerWhen(() => ToggleSettingsVisible(animate: true), () => GameTime.Current >= _timeToClose && !EventSystem.IsAimedAt(SceneObject)));
        OnInteraction.Raise();
    }
}
