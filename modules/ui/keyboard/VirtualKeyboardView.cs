namespace Vestrel.UI;

/// <summary>Brings the keyboard on its object in and out, and tells it once the clip has ended.</summary>
public sealed class VirtualKeyboardView : UIView
{
    public Clip? OpenAnimation { get; init; }

    public Clip? CloseAnimation { get; init; }

    public IVirtualKeyboard Keyboard => field ??= SceneObject.Require<IVirtualKeyboard>();

    public override bool OpenWithInitialization => false;

    protected override void OpenActions(Action? onOpened) => Play(OpenAnimation, onOpened + Keyboard.Open);

    protected override void CloseActions(Action? onClosed) => Play(CloseAnimation, onClosed + Keyboard.Close);

    private void Play(Clip? clip, Action? then) => SceneObject.GetOrAdd<UIAnimator>().PlayAnimation(clip, then);
}
