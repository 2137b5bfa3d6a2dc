using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine;

/// <summary>The C library's status calls on macOS, with either processor.</summary>
internal sealed partial class MacStatus : StatusCall
{
    private const int RecordSize = 256;
    private const int ModeOffset = 4;
    private const int InodeOffset = 8;

    private static bool IsIntel => RuntimeInformation.ProcessArchitecture == Architecture.X64;

    public override unsafe FileStatus Of(string path)
    {
        var record = stackalloc byte[RecordSize];
        return Read(IsIntel ? IntelPathStatus(path, record) : PathStatus(path, record), record);
    }

    public override unsafe FileStatus Of(SafeFileHandle handle)
    {
        var record = stackalloc byte[RecordSize];
        return Read(IsIntel ? IntelHandleStatus(handle, record) : HandleStatus(handle, record), record);
    }

    private static unsafe FileStatus Read(int result, byte* record) => result == 0
        ? new(0, *(ushort*)(record + ModeOffset), new(*(int*)record, *(ulong*)(record + InodeOffset)))
        : FileStatus.Failed(Marshal.GetLastPInvokeError());

    // On Intel Macs the plain names are the old calls, whose inode numbers have 32 bits.
    [LibraryImport("libc", EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int PathStatus(string path, byte* record);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int IntelPathStatus(string path, byte* record);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static unsafe partial int HandleStatus(SafeFileHandle handle, byte* record);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static unsafe partial int IntelHandleStatus(SafeFileHandle handle, byte* record);
}
