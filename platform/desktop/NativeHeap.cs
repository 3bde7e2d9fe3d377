using System.Runtime.InteropServices;

namespace Vestrel.Desktop;

/// <summary>The C library's allocator, from which Skia and the graphics driver take their pixels.</summary>
internal static class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int ArenaLimitOption = -8;
    private const int LargeBlockBytes = 256 << 10;
    private const int Arenas = 2;

    /// <summary>
    /// Left alone, glibc learns to keep freed blocks of a picture's size, and in a separate heap for each thread that decodes one:
    /// hundreds of megabytes after an episode.
    /// </summary>
    public static unsafe void ReturnLargeBlocksToSystem()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(MapThresholdOption, LargeBlockBytes);
            setOption(ArenaLimitOption, Arenas);
        }
    }
}
