using Vestrel.ZOLT;

namespace Vestrel.Folivar.Launch;

/// <summary>What an online game sets up before its first scene. An offline one never serialises a message, and skips it.</summary>
internal static class Startup
{
    /// <summary>Calling it again changes nothing.</summary>
    public static void Initialize() => WireFormat.Register();
}
