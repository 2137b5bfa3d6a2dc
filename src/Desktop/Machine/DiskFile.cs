using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Desktop;

/// <summary>
/// Opens a file to append to, but only a file on a disk. A named pipe in its place would hold the opening until something
/// reads it, and then every write whenever that reader pauses; a terminal would do the same, and a device takes nothing.
/// </summary>
internal static partial class DiskFile
{
    // Write only, appending, made if missing, closed for started programs, never the terminal of the game, and not
    // waiting for a reader.
    private const int LinuxFlags = 0x1 | 0x400 | 0x40 | 0x80000 | 0x100 | 0x800;
    private const int MacFlags = 0x1 | 0x8 | 0x200 | 0x1000000 | 0x20000 | 0x4;

    /// <returns>The open file, or null where the name stands for something else than a file on a disk.</returns>
    public static FileStream? OpenToAppend(string path)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

        // Not waiting for a reader, a named pipe without one refuses at once, as no such device.
        const int noSuchDevice = 6;
        const int isAFolder = 21;
        var flags = OperatingSystem.IsMacOS() ? MacFlags : LinuxFlags;
        var descriptor = Open(path, flags, Convert.ToInt32("666", 8));
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is noSuchDevice or isAFolder ? null : throw new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}");
        }

        // A pipe or a terminal that has a reader opens, and so does a device such as /dev/full, which takes no line.
        var file = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Write, bufferSize: 0);
        if (PlainFile.IsPlain(file.SafeFileHandle))
        {
            file.Seek(0, SeekOrigin.End);
            return file;
        }

        file.Dispose();
        return null;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags, int mode);
}
