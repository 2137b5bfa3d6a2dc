using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine;

/// <summary>Opens the files that the game keeps, but only plain files: never a named pipe, a device or a folder at their names.</summary>
/// <remarks>
/// Opening a named pipe to read waits until something writes to it, and reading a device such as /dev/zero never ends. So a
/// file is opened without waiting, which a pipe then allows at once, and only kept if the opened thing is a plain file; a
/// thing put at the name between a look and the opening cannot slip through.
/// </remarks>
public static partial class PlainFile
{
    private const int ReadOnly = 0;
    private const int LinuxNoWait = 0x800;
    private const int MacNoWait = 0x4;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;

    private const int NoSuchEntry = 2;
    private const int Denied = 13;
    private const int NotAFolder = 20;

    private const int KindMask = 0xF000;
    private const int PipeKind = 0x1000;
    private const int CharacterDeviceKind = 0x2000;
    private const int FolderKind = 0x4000;
    private const int BlockDeviceKind = 0x6000;
    private const int FileKind = 0x8000;

    /// <summary>Room for the runtime's record of a file, which is some 120 bytes and may grow.</summary>
    private const int StatusSize = 512;

    /// <summary>The runtime's mode lies after a word of flags.</summary>
    private const int ModeOffset = 4;

    /// <exception cref="NotAFileException">Something else than a plain file stands at the name.</exception>
    /// <exception cref="FileNotFoundException">Nothing does.</exception>
    public static FileStream OpenRead(string path)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        var flags = ReadOnly | (OperatingSystem.IsMacOS() ? MacNoWait | MacCloseOnExec : LinuxNoWait | LinuxCloseOnExec);
        var handle = new SafeFileHandle(Open(path, flags), ownsHandle: true);
        if (handle.IsInvalid)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            var message = $"{path}: {Marshal.GetPInvokeErrorMessage(error)}";
            throw error switch
            {
                NoSuchEntry or NotAFolder => new FileNotFoundException(message, path),
                Denied => new UnauthorizedAccessException(message),
                _ => new IOException(message),
            };
        }

        if (KindOf(handle) is { } kind)
        {
            handle.Dispose();
            throw new NotAFileException(path, kind);
        }

        return new FileStream(handle, FileAccess.Read);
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
    public static bool IsPlain(SafeFileHandle handle) => OperatingSystem.IsWindows() || KindOf(handle) == null;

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

    /// <summary>What the open thing is where it is no plain file: a named pipe, a device, a folder; null for a plain file.</summary>
    private static unsafe string? KindOf(SafeFileHandle handle)
    {
        var status = stackalloc byte[StatusSize];
        if (FileStatus(handle, status) != 0)
            throw new IOException($"The file cannot be looked at: {Marshal.GetLastPInvokeErrorMessage()}");
        return (*(int*)(status + ModeOffset) & KindMask) switch
        {
            FileKind => null,
            PipeKind => "named pipe",
            CharacterDeviceKind or BlockDeviceKind => "device",
            FolderKind => "folder",
            _ => "socket",
        };
    }

    /// <remarks>The C library's open takes a mode only when it makes a file, which this one never does, so none is passed.</remarks>
    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    /// <summary>The runtime's own look at an open file, whose record is the same on every system, unlike the C library's.</summary>
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static unsafe partial int FileStatus(SafeFileHandle handle, byte* status);
}

/// <summary>A named pipe, a device or a folder stands where the game keeps a file; the message is fit to show to the player.</summary>
public sealed class NotAFileException(string path, string kind) : IOException($"{path} is a {kind}, not a file");
