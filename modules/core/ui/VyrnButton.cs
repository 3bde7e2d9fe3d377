namespace Vestrel.Core;

/// <summary>The game's button: it clicks audibly, and tints further graphics along with its own.</summary>
public class VyrnButton : Button
{
    public const string ClickSoundEventNameDefault = "buttonClick";

    private StateColors? _originalColors;
    private ISoundPlayer? _soundPlayer;

    public bool PlaySoundOnClick { get; init; } = true;

    /// <summary>Empty stands for <see cref="ClickSoundEventNameDefault"/>.</summary>
    public string? ClickSoundEventName { get; set; }

    public IReadOnlyList<Graphic> ImagesToChangeColor { get; init; } = [];

    // Taken at start, or sooner if a view restyles the button in the frame that made it.
    private StateColors OriginalColors => _originalColors ??= Colors;

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
        {
            PlayClickSound();
        }

        base.OnPointerClick(pointer);
    }

    public override void OnSubmit()
    {
        PlayClickSound();
        base.OnSubmit();
    }

    public void PlayClickSound()
    {
        if (PlaySoundOnClick && IsInteractable)
        {
            _soundPlayer?.TriggerEvent(string.IsNullOrEmpty(ClickSoundEventName) ? ClickSoundEventNameDefault : ClickSoundEventName);
        }
    }

    /// <summary>Makes the button look disabled while it can still be pressed.</summary>
    public void SetDisabledColorAsNormalColor() => RestIn(OriginalColors.Disabled);

    public void SetSelectedColorAsNormalColor() => RestIn(OriginalColors.Selected);

    protected override void OnWake()
    {
        base.OnWake();
        _soundPlayer = SoundPlayerCache.GetMainSoundPlayer();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _originalColors ??= Colors;
    }

    protected override void DoStateTransition(ControlState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        foreach (var image in ImagesToChangeColor)
        {
            FadeTint(image, Colors.For(state), instant ? 0 : Colors.FadeDuration);
        }
    }

    private void RestIn(Color color) => Colors = Colors with { Normal = color, Selected = color };
}
