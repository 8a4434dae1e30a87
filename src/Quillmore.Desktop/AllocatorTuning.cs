using System.Runtime.InteropServices;

namespace Quillmore.Desktop;

/// <summary>
/// Keeps the C library's allocator from handing memory back to the system after every frame. The
/// GL driver allocates and frees large buffers each frame; with glibc's default thresholds each one
/// is a fresh mapping, and touching it again costs page faults. Linux with glibc only; elsewhere nothing.
/// </summary>
public static partial class AllocatorTuning
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int KeepBytes = 512 * 1024 * 1024;

    // The largest threshold glibc accepts for mapping big blocks on their own (32 MiB on 64-bit).
    private const int MapBigBlocksFrom = 32 * 1024 * 1024;

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = Mallopt(TrimThreshold, KeepBytes);
            _ = Mallopt(MmapThreshold, MapBigBlocksFrom);
        }
        catch (DllNotFoundException)
        {
            // Not glibc (musl has no mallopt worth setting): run as is.
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);
}
