using Vestrel.Services;

namespace Vestrel.Core;

public static class InvokerPluginFactory
{
    /// <summary>The invoker of the platform that is running, or null when the app is too close to its end to run a task.</summary>
    public static ITaskInvokerPlugin? CreateTaskInvoker()
    {
        if (NativeBridge.Current is { } bridge)
        {
            return new AndroidTaskInvoker(bridge);
        }

        if (OperatingSystem.IsIOS())
        {
            return new IOSTaskInvoker();
        }

        // A desktop's frames go on while the window is minimised, so routines can do the ticking.
        return Runtime.IsQuitting ? null : new SoleComponent<EditorTaskInvoker>(() => new EditorTaskInvoker()).Get();
    }
}
