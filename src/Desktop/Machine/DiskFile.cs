using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Opens a file to append to, but only a file on a disk. A named pipe in its place would hold the opening until something
/// reads it, and then every write whenever that reader pauses; a terminal would do the same, and a device takes nothing.
/// </summary>
internal static class DiskFile
{
    /// <returns>The open file, or null where the name stands for something else than a file on a disk.</returns>
    public static FileStream? OpenToAppend(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // No pipe or device has a name in a folder there, but a folder can stand at the name, and is refused as denied.
            try
            {
                return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            }
            catch (UnauthorizedAccessException) when (Directory.Exists(path))
            {
                return null;
            }
        }

        // Not waiting for a reader, a named pipe without one refuses at once, as no such device.
        var (handle, error) = NativeFile.Open(path, NativeFile.Access.AppendWithoutWaiting);
        if (handle.IsInvalid)
        {
            handle.Dispose();
            return error switch
            {
                NativeFile.NoSuchEntry => Make(path),
                NativeFile.NoSuchDevice or NativeFile.IsAFolder => null,
                _ => throw new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}"),
            };
        }

        // A pipe or a terminal that has a reader opens, and so does a device such as /dev/full, which takes no line.
        var file = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        if (PlainFile.IsPlain(file.SafeFileHandle))
        {
            file.Seek(0, SeekOrigin.End);
            return file;
        }

        file.Dispose();
        return null;
    }

    /// <summary>Makes the file new, which never opens what another program has put at its name in the meantime.</summary>
    private static FileStream? Make(string path)
    {
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        }
        catch (IOException) when (Path.Exists(path))
        {
            return OpenToAppend(path);
        }
    }
}
