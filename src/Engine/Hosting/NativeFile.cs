using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine;

/// <summary>The calls on files that .NET does not make, right on Linux and on macOS with either processor; of them only
/// the identity of a file is asked for on Windows, where it comes from the system's own call.</summary>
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

    private const int StatusSize = 256;
    private const int LinuxWorkingFolder = -100;
    private const int LinuxEmptyPath = 0x1000;
    private const uint LinuxInodeField = 0x100;
    private const int LinuxInodeOffset = 32;
    private const int LinuxDeviceOffset = 136;
    private const int MacInodeOffset = 8;
    private const uint LinuxKindField = 0x1;
    private const int LinuxModeOffset = 28;
    private const int MacModeOffset = 4;
    private const int KindBits = 0xF000;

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

    /// <summary>Writes what the system holds of the file out to the disk, and on macOS past the drive's own cache.</summary>
    /// <returns>0, or the system's error number.</returns>
    public static int FlushToDisk(SafeFileHandle handle) =>
        (OperatingSystem.IsMacOS() && Control(handle, MacFullSync) == 0) || Flush(handle) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>What kind of thing the handle holds; null where the system does not say.</summary>
    public static unsafe FileKind? KindOf(SafeFileHandle handle)
    {
        var status = stackalloc byte[StatusSize];
        int mode;
        if (OperatingSystem.IsMacOS())
        {
            var result = RuntimeInformation.ProcessArchitecture == Architecture.X64
                ? MacIntelHandleStatus(handle, status)
                : MacHandleStatus(handle, status);
            if (result != 0)
                return null;
            mode = *(ushort*)(status + MacModeOffset);
        }
        else
        {
            if (LinuxHandleStatus(handle, "", LinuxEmptyPath, LinuxKindField, status) != 0
                || (*(uint*)status & LinuxKindField) == 0)
            {
                return null;
            }

            mode = *(ushort*)(status + LinuxModeOffset);
        }

        return (mode & KindBits) switch
        {
            0x8000 => FileKind.File,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.Pipe,
            0x2000 or 0x6000 => FileKind.Device,
            _ => FileKind.Other,
        };
    }

    /// <summary>What the name stands for now, at the end of any links; null where nothing is there.</summary>
    public static FileIdentity? IdentityOf(string path) => Identify(null, path);

    /// <summary>What the handle holds, even where nothing has its name any more.</summary>
    public static FileIdentity? IdentityOf(SafeFileHandle handle) => Identify(handle, null);

    private static unsafe FileIdentity? Identify(SafeFileHandle? handle, string? path)
    {
        if (OperatingSystem.IsWindows())
            return handle == null ? WindowsFileIdentity.Of(path!) : WindowsFileIdentity.Of(handle);
        var status = stackalloc byte[StatusSize];
        if (OperatingSystem.IsMacOS())
        {
            var isIntel = RuntimeInformation.ProcessArchitecture == Architecture.X64;
            var result = (handle, isIntel) switch
            {
                (null, true) => MacIntelStatus(path!, status),
                (null, false) => MacStatus(path!, status),
                (_, true) => MacIntelHandleStatus(handle, status),
                _ => MacHandleStatus(handle, status),
            };
            return result == 0 ? new(*(int*)status, *(ulong*)(status + MacInodeOffset)) : null;
        }

        // The extended status has one layout on every processor, where the plain one has a layout for each.
        var found = handle == null
            ? LinuxStatus(LinuxWorkingFolder, path!, 0, LinuxInodeField, status)
            : LinuxHandleStatus(handle, "", LinuxEmptyPath, LinuxInodeField, status);
        // The device is always told; the number only where the file system says that it gave one.
        if (found != 0 || (*(uint*)status & LinuxInodeField) == 0)
            return null;
        var device = ((ulong)*(uint*)(status + LinuxDeviceOffset) << 32) | *(uint*)(status + LinuxDeviceOffset + 4);
        return new((long)device, *(ulong*)(status + LinuxInodeOffset));
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Flush(SafeFileHandle handle);

    // Variadic, but never given a third argument here.
    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Control(SafeFileHandle handle, int command);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(SafeFileHandle handle, int operation);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int LinuxStatus(int folder, string path, int flags, uint fields, byte* status);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int LinuxHandleStatus(SafeFileHandle handle, string path, int flags, uint fields, byte* status);

    // On Intel Macs the plain names are the old calls, whose inode numbers have 32 bits.
    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int MacStatus(string path, byte* status);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int MacIntelStatus(string path, byte* status);

    [LibraryImport("libc", EntryPoint = "fstat")]
    private static unsafe partial int MacHandleStatus(SafeFileHandle handle, byte* status);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64")]
    private static unsafe partial int MacIntelHandleStatus(SafeFileHandle handle, byte* status);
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
