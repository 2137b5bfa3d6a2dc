using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// The ALSA library writes to standard error about every card that it looks for and does not find, eight lines at each start
/// of a machine without one. The game's log already says that it plays without sound, so the terminal keeps to the game's
/// own lines: the library's messages go nowhere, and its errors still come back to SDL, which says why in the log.
/// </summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Where there is no ALSA library, there is nothing to keep quiet.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
            return;

        // SDL opens the same library later by the same name, so it finds the handler in place.
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    /// <summary>The library's handler takes more arguments after the format, which a handler that reads none may leave.</summary>
    [UnmanagedCallersOnly]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
