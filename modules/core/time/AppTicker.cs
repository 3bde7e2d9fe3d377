namespace Vestrel.Core;

/// <summary>A tick that plain objects can follow from any thread, driven by whoever calls <see cref="Tick"/>.</summary>
public static class AppTicker
{
    static AppTicker() => StaticState.OnReset(RemoveSubscribers);

    public delegate void FrameUpdateHandler();

    public static event FrameUpdateHandler? FrameUpdate;

    public static void Tick() => FrameUpdate?.Invoke();

    public static void RemoveSubscribers() => FrameUpdate = null;
}
