using System.Runtime.InteropServices;

namespace Triptych.Desktop.Native;

/// <summary>Keeps the process from holding on to memory that the game has finished with.</summary>
internal static unsafe class ProcessMemory
{
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 512 << 10;

    /// <summary>
    /// Has the GNU C library, where that is in use, give large blocks back when they are freed.
    /// Otherwise every thread that has once decoded a picture keeps its megabytes for good.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThresholdOption, LargeBlockBytes);
    }

    /// <summary>Collects all garbage and gives its room back. It takes longer than a frame.</summary>
    public static void Release() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
