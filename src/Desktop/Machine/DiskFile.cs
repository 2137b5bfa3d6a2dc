using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Opens a file to append to, but only a file on a disk and never through a link. A named pipe in its place would hold the
/// opening until something reads it, and then every write whenever that reader pauses; a terminal would do the same, a
/// device takes nothing, and a link would lead the lines into any file that it names, as the saves never let one.
/// </summary>
internal static class DiskFile
{
    /// <returns>The open file, or null where the name stands for something else than a file on a disk.</returns>
    public static FileStream? OpenToAppend(string path)
    {
        // Windows opens no file without following a link at its name; only a look before can keep from it there, where making
        // a link takes a right that a player seldom has. No pipe or device has a name in a folder there, but a folder can
        // stand at the name, and is refused as denied.
        if (OperatingSystem.IsWindows())
        {
            if (new FileInfo(path).LinkTarget != null)
                return null;
            try
            {
                return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            }
            catch (UnauthorizedAccessException) when (Directory.Exists(path))
            {
                return null;
            }
        }

        // Not waiting for a reader, a named pipe without one refuses at once, as no such device; so does a socket. A link is
        // refused by the opening itself, so that one put there after any look still leads nowhere.
        var (handle, error) = NativeFile.Open(path, NativeFile.Access.AppendWithoutWaiting);
        if (handle.IsInvalid)
        {
            handle.Dispose();
            return error switch
            {
                NativeFile.NoSuchEntry => Make(path),
                NativeFile.NoSuchDevice or NativeFile.IsAFolder => null,
                _ when error == NativeFile.LinkError => null,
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

    /// <summary>Makes the file new, which never opens what another program has put at its name in the meantime, nor follows a
    /// link there, even one to nothing.</summary>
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
