using System.Runtime.InteropServices;

namespace Kestrune.Desktop.Rendering;

/// <summary>
/// A software driver allocates and frees megabytes in every frame. Stopping the C library from handing them back to the system
/// each time saved 20 ms of page faults a frame.
/// </summary>
static unsafe class SoftwareHeap
{
    const int TrimThreshold = -1, TopPadding = -2, MappingThreshold = -3, Megabyte = 1 << 20;

    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
            return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 128 * Megabyte);
        setOption(TopPadding, 4 * Megabyte);
        setOption(MappingThreshold, 16 * Megabyte);
    }
}
