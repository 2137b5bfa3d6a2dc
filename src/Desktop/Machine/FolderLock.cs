using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Desktop;

/// <summary>A lock on a folder itself, which holds while the folder's files are taken away, as a lock on one of them cannot.
/// </summary>
/// <remarks>
/// Linux and macOS only: Windows deletes no file that is held open. Some file systems, such as network ones, lock no folder,
/// and then the lock file alone holds the folder.
/// </remarks>
internal static partial class FolderLock
{
    private const int ReadOnly = 0;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;
    private const int Exclusive = 2;
    private const int NoWait = 4;
    private const int LinuxHeld = 11;
    private const int MacHeld = 35;

    private static int CloseOnExec => OperatingSystem.IsMacOS() ? MacCloseOnExec : LinuxCloseOnExec;

    /// <summary>The lock, or null when the folder cannot be locked; <paramref name="isHeld"/> then says whether another holds
    /// it.</summary>
    /// <remarks>A second lock of the same folder is refused even within this process.</remarks>
    public static SafeFileHandle? TryTake(string path, out bool isHeld)
    {
        isHeld = false;
        if (OperatingSystem.IsWindows())
            return null;

        // Not inherited: a program that the game starts, and that outlives it, must not keep the folder.
        var handle = new SafeFileHandle(Open(path, ReadOnly | CloseOnExec), ownsHandle: true);
        if (handle.IsInvalid)
            return null;
        if (Lock(handle, Exclusive | NoWait) == 0)
            return handle;

        isHeld = Marshal.GetLastPInvokeError() == (OperatingSystem.IsMacOS() ? MacHeld : LinuxHeld);
        handle.Dispose();
        return null;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(SafeFileHandle handle, int operation);
}
