using System.Runtime.InteropServices;

namespace Vestrel.Bench;

/// <summary>What the C allocator holds, as it counts it itself.</summary>
internal static class NativeHeap
{
    [StructLayout(LayoutKind.Sequential)]
    internal struct Info
    {
        public nuint Arena, OrdBlocks, SmallBlocks, MappedBlocks, Mapped, UsmBlocks, FastFree, InUse, Free, KeepCost;
    }

    [DllImport("libc")]
    internal static extern Info mallinfo2();
}
