using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine;

/// <summary>The calls on files that .NET does not make, right on Linux and on macOS with either processor.</summary>
/// <remarks>
/// The C library's <c>open</c> takes its mode as a variadic argument, which Apple's ARM processors pass on the stack where
/// a fixed one goes in a register; so it is only ever called here without one, and what it makes is made by .NET.
/// </remarks>
public static partial class NativeFile
{
    private const int LinuxWriteOnly = 0x1;
    private const int LinuxAppend = 0x400;
    private const int LinuxNoTerminal = 0x100;
    private const int LinuxNoWait = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacWriteOnly = 0x1;
    private const int MacAppend = 0x8;
    private const int MacNoTerminal = 0x20000;
    private const int MacNoWait = 0x4;
    private const int MacCloseOnExec = 0x1000000;

    private const int LockExclusive = 2;
    private const int LockNoWait = 4;

    private const int MacFullSync = 51;

    /// <summary>The mode of a new folder, as .NET gives one: the user's umask takes from it.</summary>
    private const uint NewFolderMode = 0x1FF;

    /// <summary>What <see cref="Open"/> is asked for: closed for started programs always.</summary>
    public enum Access
    {
        ReadOnly,

        /// <summary>Read only, and not waiting for a pipe's writer.</summary>
        ReadWithoutWaiting,

        /// <summary>Write only and at the end, never as the game's terminal, and not waiting for a pipe's reader.</summary>
        AppendWithoutWaiting,
    }

    // The system's error numbers that the game tells apart. These have one value on Linux and on macOS.
    public const int NoSuchEntry = 2;

    /// <summary>No device stands behind the name; so a pipe without a reader refuses to be opened without waiting.</summary>
    public const int NoSuchDevice = 6;

    public const int Denied = 13;

    /// <summary>A part of the path before the last name is no folder.</summary>
    public const int NotAFolder = 20;

    public const int IsAFolder = 21;

    /// <summary>Also what <see cref="FlushToDisk"/> says of a file or folder that cannot be flushed at all.</summary>
    public const int InvalidArgument = 22;

    private const int LinuxWouldWait = 11;
    private const int MacWouldWait = 35;

    /// <summary>The system's error number where a lock is held by another; it differs between Linux and macOS.</summary>
    public static int HeldError => OperatingSystem.IsMacOS() ? MacWouldWait : LinuxWouldWait;

    /// <summary>Opens what is there, making nothing.</summary>
    /// <returns>The handle, invalid when the system refused, and the system's error number then.</returns>
    public static (SafeFileHandle Handle, int Error) Open(string path, Access access)
    {
        var flags = (OperatingSystem.IsMacOS(), access) switch
        {
            (true, Access.AppendWithoutWaiting) => MacWriteOnly | MacAppend | MacNoTerminal | MacNoWait | MacCloseOnExec,
            (true, Access.ReadWithoutWaiting) => MacNoWait | MacCloseOnExec,
            (true, _) => MacCloseOnExec,
            (false, Access.AppendWithoutWaiting) =>
                LinuxWriteOnly | LinuxAppend | LinuxNoTerminal | LinuxNoWait | LinuxCloseOnExec,
            (false, Access.ReadWithoutWaiting) => LinuxNoWait | LinuxCloseOnExec,
            (false, _) => LinuxCloseOnExec,
        };
        var handle = new SafeFileHandle(OpenFile(path, flags), ownsHandle: true);
        return (handle, handle.IsInvalid ? Marshal.GetLastPInvokeError() : 0);
    }

    /// <summary>Takes the system's lock of the whole file at once, or says with the error number why not.</summary>
    /// <remarks>It refuses a second lock even within this process, through another handle.</remarks>
    public static int TryLock(SafeFileHandle handle) =>
        Lock(handle, LockExclusive | LockNoWait) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>Makes a folder at the path's last name alone, never one before it: where the parent has gone, nothing is made.
    /// </summary>
    /// <returns>0, or the system's error number.</returns>
    public static int MakeFolder(string path) => MakeDirectory(path, NewFolderMode) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>Writes what the system holds of the file out to the disk, and on macOS past the drive's own cache.</summary>
    /// <returns>0, or the system's error number.</returns>
    public static int FlushToDisk(SafeFileHandle handle) =>
        (OperatingSystem.IsMacOS() && Control(handle, MacFullSync) == 0) || Flush(handle) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>What kind of thing the handle holds; null where the system does not say.</summary>
    public static FileKind? KindOf(SafeFileHandle handle) => StatusCall.Chosen.Of(handle).Kind;

    /// <summary>What the name stands for now, at the end of any links; null where nothing is there, and on Windows.</summary>
    public static FileIdentity? IdentityOf(string path) => OperatingSystem.IsWindows() ? null : StatusCall.Chosen.Of(path).Identity;

    /// <summary>What the handle holds, even where nothing has its name any more.</summary>
    public static FileIdentity? IdentityOf(SafeFileHandle handle) =>
        OperatingSystem.IsWindows() ? null : StatusCall.Chosen.Of(handle).Identity;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags);

    // The mode is a fixed argument, of 32 bits on Linux and 16 on macOS, which both take in a register.
    [LibraryImport("libc", EntryPoint = "mkdir", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeDirectory(string path, uint mode);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Flush(SafeFileHandle handle);

    // Variadic, but never given a third argument here.
    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Control(SafeFileHandle handle, int command);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(SafeFileHandle handle, int operation);
}

/// <summary>Which file a name or a handle stands for: its device and its number there.</summary>
public readonly record struct FileIdentity(long Device, ulong Inode);

/// <summary>What a name in a folder can stand for, as the system tells it of an open one.</summary>
public enum FileKind
{
    File,
    Folder,
    Pipe,

    /// <summary>A character or a block device, such as /dev/zero or a disk.</summary>
    Device,

    /// <summary>A socket, or something that the system has no common name for.</summary>
    Other,
}
