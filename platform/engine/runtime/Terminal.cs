namespace Vestrel.Engine;

/// <summary>The standard streams, for hosts and command-line tools. The game itself writes to <see cref="Log"/>.</summary>
#pragma warning disable RS0030 // This is the one door to the console.
public static class Terminal
{
    public static TextWriter Out => Console.Out;

    public static TextWriter Error => Console.Error;

    public static bool IsInteractive => !Console.IsOutputRedirected;
}
#pragma warning restore RS0030
