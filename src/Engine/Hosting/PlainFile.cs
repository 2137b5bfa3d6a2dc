using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine;

/// <summary>Opens the files that the game keeps, but only plain files: never a named pipe, a device, a socket or a folder at
/// their names.</summary>
/// <remarks>
/// Opening a named pipe to read waits until something writes to it, and reading a device such as /dev/zero never ends. So a
/// file is opened without waiting, which a pipe then allows at once, and only kept if the opened thing is a plain file; a
/// thing put at the name between a look and the opening cannot slip through.
/// </remarks>
public static class PlainFile
{
    /// <summary>Where an exception's result holds the system's error number on Windows.</summary>
    private const int Win32ErrorBits = 0xFFFF;

    /// <exception cref="NotAFileException">Something else than a plain file stands at the name.</exception>
    /// <exception cref="FileNotFoundException">Nothing does.</exception>
    public static FileStream OpenRead(string path)
    {
        if (OperatingSystem.IsWindows())
            return OpenOnWindows(path);

        var (handle, error) = NativeFile.Open(path, NativeFile.Access.ReadWithoutWaiting);
        if (handle.IsInvalid)
        {
            handle.Dispose();
            var message = $"{path}: {Marshal.GetPInvokeErrorMessage(error)}";
            if (error is NativeFile.NoSuchEntry or NativeFile.NotAFolder)
                throw new FileNotFoundException(message, path);

            // A socket cannot be opened at all, and the system's reason for that names no socket.
            if (NativeFile.KindOf(path) is { } there and not FileKind.File)
                throw new NotAFileException(path, NameOf(there));
            throw error == NativeFile.Denied ? new UnauthorizedAccessException(message) : new IOException(message);
        }

        var kind = NativeFile.KindOf(handle);
        if (kind != FileKind.File)
        {
            handle.Dispose();
            throw kind is { } other
                ? new NotAFileException(path, NameOf(other))
                : new IOException($"{path}: the system does not say what kind of file it is");
        }

        return new FileStream(handle, FileAccess.Read);
    }

    /// <summary>Where no pipe or device has a name in a folder, and a folder is refused as denied.</summary>
    private static FileStream OpenOnWindows(string path)
    {
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (UnauthorizedAccessException) when (Directory.Exists(path))
        {
            throw new NotAFileException(path, NameOf(FileKind.Folder));
        }
        catch (UnauthorizedAccessException error)
        {
            // The runtime's message names the path once more; the system's own says only why, as on the other systems.
            throw new UnauthorizedAccessException($"{path}: {Marshal.GetPInvokeErrorMessage(error.HResult & Win32ErrorBits)}", error);
        }
    }

    /// <summary>The whole text of a plain file, read as UTF-8 unless a byte-order mark says otherwise.</summary>
    public static string ReadAllText(string path)
    {
        using var reader = new StreamReader(OpenRead(path), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public static byte[] ReadAllBytes(string path)
    {
        using var file = OpenRead(path);
        using var bytes = new MemoryStream();
        file.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>Whether the open file is a plain one; always so on Windows, where no pipe or device has a name in a folder.</summary>
    public static bool IsPlain(SafeFileHandle handle) => OperatingSystem.IsWindows() || NativeFile.KindOf(handle) == FileKind.File;

    /// <summary>Says what stands at the name, for a message to the player; null for a plain file or nothing at all.</summary>
    public static string? DescribeOther(string path)
    {
        try
        {
            using var file = OpenRead(path);
            return null;
        }
        catch (NotAFileException error)
        {
            return error.Message;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Directory.Exists(path) ? new NotAFileException(path, "folder").Message : null;
        }
    }

    /// <summary>Says why the file at the name cannot be opened to read, for a message to the player; null where it can be,
    /// where nothing is there, and where the folder keeps even that from being seen.</summary>
    public static string? DescribeUnreadable(string path)
    {
        try
        {
            using var file = OpenRead(path);
            return null;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (NotAFileException error)
        {
            return error.Message;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!new FileInfo(path).Exists)
                return null;

            // The system's reason, without the path that this file's own messages begin with.
            var reason = error.Message.StartsWith($"{path}: ", StringComparison.Ordinal) ? error.Message[(path.Length + 2)..] : error.Message;
            return $"{path} cannot be read: {reason.TrimEnd('.')}";
        }
    }

    /// <summary>Says where a link at the name leads to no file or folder, for a message to the player; null for anything else.</summary>
    /// <remarks>Unlike a missing file, such a link may lead to one again, as to a disk that is not mounted yet. A link whose end
    /// lies in a folder that the player may not enter is no such link: its file is there, only not to be read.</remarks>
    public static string? DescribeBrokenLink(string path)
    {
        try
        {
            var entry = new FileInfo(path);
            if (entry.LinkTarget == null)
                return null;

            // Following a link to its end takes only so many steps, and a loop never ends.
            entry.ResolveLinkTarget(returnFinalTarget: true);
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        catch (IOException)
        {
            return $"{path} is a loop of symbolic links";
        }

        // Only the opening tells an end that is missing from one that the player may not reach.
        try
        {
            using var file = OpenRead(path);
            return null;
        }
        catch (FileNotFoundException)
        {
            return $"{path} is a symbolic link to nothing";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The name of a kind that is no plain file, in a message to the player.</summary>
    private static string NameOf(FileKind kind) => kind switch
    {
        FileKind.Pipe => "named pipe",
        FileKind.Device => "device",
        FileKind.Folder => "folder",
        FileKind.Socket => "socket",
        _ => "special file",
    };
}

/// <summary>A named pipe, a device, a socket or a folder stands where the game keeps a file; the message is fit to show to the
/// player.</summary>
public sealed class NotAFileException(string path, string kind) : IOException($"{path} is a {kind}, not a file");
