/*
 * Asks macOS's stat and fstat what a path or an open handle is. The base class passes a 256-byte
 * stack buffer to Ask and, only on a 0 result, the same buffer to Read. Read does not know which
 * entry point ran, so both processors' calls must fill one record layout.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine;

/// <summary>The C library's status calls on macOS, with either processor.</summary>
internal sealed partial class MacStatus : StatusCall
{
    private const int ModeOffset = 4;
    private const int InodeOffset = 8;
    private const int OwnerOffset = 16;

    /// <summary>
    /// The process's architecture, not the machine's, since an x64 process translated on an ARM Mac
    /// still binds the x64 names.
    /// </summary>
    private static bool IsIntel => RuntimeInformation.ProcessArchitecture == Architecture.X64;

    protected override unsafe int Ask(string path, byte* record) =>
        IsIntel ? IntelPathStatus(path, record) : PathStatus(path, record);

    protected override unsafe int Ask(SafeFileHandle handle, byte* record) =>
        IsIntel ? IntelHandleStatus(handle, record) : HandleStatus(handle, record);

    /// <summary>
    /// The mode is read as 16 bits because the link count follows it directly; 0x81A4, masked with
    /// 0xF000, gives 0x8000, a plain file.
    /// </summary>
    protected override unsafe FileStatus Read(byte* record) =>
        new(0, *(ushort*)(record + ModeOffset), new(*(int*)record, *(ulong*)(record + InodeOffset)), *(uint*)(record + OwnerOffset));

    // On Intel Macs the plain names are the old calls, whose inode numbers have 32 bits.
    [LibraryImport("libc", EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int PathStatus(string path, byte* record);

    /// <summary>
    /// Bound at its first call, so ARM processes never look this name up.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "stat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int IntelPathStatus(string path, byte* record);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static unsafe partial int HandleStatus(SafeFileHandle handle, byte* record);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static unsafe partial int IntelHandleStatus(SafeFileHandle handle, byte* record);
}
