namespace Vestrel.Engine;

/// <summary>Where a host reports what the player does, on the main thread. The next frame plays it back in order.</summary>
public static class HostInput
{
    private static readonly Queue<Action> Pending = new();

    static HostInput() => StaticState.OnReset(Pending.Clear);

    /// <summary>Whether the player has done anything that the next frame has still to play back.</summary>
    public static bool HasPending => Pending.Count > 0;

    public static void MovePointer(Vector2 position, PointerDevice device = PointerDevice.Mouse) =>
        Pending.Enqueue(() => Input.Move(position, device));

    public static void PressPointer(
        Vector2 position, PointerButton button = PointerButton.Left, PointerDevice device = PointerDevice.Mouse) =>
        Pending.Enqueue(() => Input.Press(position, button, device));

    public static void ReleasePointer(
        Vector2 position, PointerButton button = PointerButton.Left, PointerDevice device = PointerDevice.Mouse) =>
        Pending.Enqueue(() => Input.Release(position, button, device));

    public static void TurnWheel(Vector2 notches) => Pending.Enqueue(() => Input.Turn(notches));

    /// <summary>
    /// Report a held key's repeats too: they move a caret or the selection, but are no new press. <paramref name="secondsAgo"/> is how
    /// long before now the window stamped it, so that a repeat's release and press are told apart by time whatever the frame rate.
    /// </summary>
    public static void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None, double secondsAgo = 0) =>
        Pending.Enqueue(() => Input.KeyDown(new KeyStroke(key, modifiers), FrameTime.RealNow - secondsAgo));

    public static void ReleaseKey(Key key, double secondsAgo = 0) => Pending.Enqueue(() => Input.KeyUp(key, FrameTime.RealNow - secondsAgo));

    public static void TypeText(string text) => Pending.Enqueue(() => EventSystem.Current?.Keyboard?.Type(text));

    /// <summary>Called by the frame loop before anything updates.</summary>
    internal static void PlayBack()
    {
        Input.BeginFrame();
        while (Pending.TryDequeue(out var report))
        {
            Log.Guard(report);
        }

        PointerState.Current.Refresh();
    }
}
