namespace Vestrel.Engine;

/// <summary>A switch that shows one object while it is on and another while it is off.</summary>
public class Toggle(SceneObject? shownWhenOn = null, SceneObject? shownWhenOff = null) : Control, IClickHandler, ISubmitHandler
{
    private bool _isOn;

    /// <summary>Raised for changes from code too.</summary>
    public Signal<bool> Changed { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value != _isOn)
            {
                SetSilently(value);
                Changed.Raise(value);
            }
        }
    }

    public void SetSilently(bool isOn)
    {
        _isOn = isOn;
        shownWhenOn?.SetActive(isOn);
        shownWhenOff?.SetActive(!isOn);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
        {
            OnSubmit();
        }
    }

    public virtual void OnSubmit()
    {
        if (IsInteractable)
        {
            IsOn = !IsOn;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        SetSilently(_isOn);
    }
}
