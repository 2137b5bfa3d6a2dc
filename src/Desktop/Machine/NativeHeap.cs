using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>How the C library's heap, in which the art's pixels live, is to treat large blocks.</summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;

    /// <summary>Blocks from this size up get pages of their own, which go back to the system when they are freed.</summary>
    private const int MmapThreshold = 128 << 10;

    private static bool _canTrim = true;

    /// <summary>Has every large block, such as a baked sprite, given back to the system as soon as it is freed.</summary>
    /// <remarks>
    /// By default glibc raises that threshold each time such a block is freed, up to 32 MB, so that after a few windows
    /// the rasters land in the heap itself, which then has holes that it never returns: about 45 MB after a tour of the
    /// windows. A threshold that is set stays put. Other systems' allocators are left as they are.
    /// </remarks>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MmapThresholdOption, MmapThreshold);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library that cannot be found by that name, or that lacks the call, has no such threshold to keep down.
        }
    }

    /// <summary>Gives the system back the pages that lie free inside the heap, between the blocks still in use.</summary>
    /// <remarks>
    /// The small rasters, the glyphs and the fonts' scalers that a window or a size of the window leaves behind when it goes
    /// are freed into holes that glibc keeps for itself, some 20 MB after a resize. Other systems' allocators are left as
    /// they are.
    /// </remarks>
    public static void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux() || !_canTrim)
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            _canTrim = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
