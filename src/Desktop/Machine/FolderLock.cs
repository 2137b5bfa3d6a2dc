using Microsoft.Win32.SafeHandles;

namespace Quorvane.Desktop;

/// <summary>A lock on a folder itself, which holds while the folder's files are taken away, as a lock on one of them cannot.
/// </summary>
/// <remarks>
/// Linux and macOS only: Windows deletes no file that is held open. Some file systems, such as network ones, lock no folder,
/// and then the lock file alone holds the folder.
/// </remarks>
internal static class FolderLock
{
    /// <summary>The lock, or null when the folder cannot be locked; <paramref name="isHeld"/> then says whether another holds
    /// it.</summary>
    /// <remarks>A second lock of the same folder is refused even within this process.</remarks>
    public static SafeFileHandle? TryTake(string path, out bool isHeld)
    {
        isHeld = false;
        if (OperatingSystem.IsWindows())
            return null;

        var (handle, _) = NativeFile.Open(path, NativeFile.Access.ReadOnly);
        if (handle.IsInvalid)
            return null;
        var error = NativeFile.TryLock(handle);
        if (error == 0)
            return handle;

        isHeld = error == NativeFile.HeldError;
        handle.Dispose();
        return null;
    }
}
