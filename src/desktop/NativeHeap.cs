using System.Runtime.InteropServices;

namespace Trefoil.Desktop;

/// <summary>
/// Has the C library hand the memory of large pictures back to the system. Left alone, glibc keeps it for each thread that
/// has rasterised one, and dragging the window's edge piles up hundreds of megabytes.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int MostArenas = -8;

    public static void KeepSmall()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
        {
            var mallopt = (delegate* unmanaged[Cdecl]<int, int, int>)address;
            _ = mallopt(MmapThreshold, 256 << 10);
            _ = mallopt(MostArenas, 2);
        }
    }
}
