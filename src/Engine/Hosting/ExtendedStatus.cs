using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine;

/// <summary>The C library's statx on Linux, whose record the kernel lays out alike on every processor.</summary>
internal sealed partial class ExtendedStatus : StatusCall
{
    private const int RecordSize = 256;
    private const int WorkingFolder = -100;
    private const int EmptyPath = 0x1000;
    private const uint KindField = 0x1;
    private const uint RightsField = 0x2;
    private const uint InodeField = 0x100;
    private const uint Fields = KindField | RightsField | InodeField;
    private const int ModeOffset = 28;
    private const int InodeOffset = 32;
    private const int DeviceOffset = 136;
    private const int AllModeBits = 0xFFFF;

    public override unsafe FileStatus Of(string path)
    {
        var record = stackalloc byte[RecordSize];
        return Read(PathStatus(WorkingFolder, path, 0, Fields, record), record);
    }

    public override unsafe FileStatus Of(SafeFileHandle handle)
    {
        var record = stackalloc byte[RecordSize];
        return Read(HandleStatus(handle, "", EmptyPath, Fields, record), record);
    }

    /// <remarks>The device is always told; the kind, the rights and the number only where the file system says that it gave them.</remarks>
    private static unsafe FileStatus Read(int result, byte* record)
    {
        if (result != 0)
            return FileStatus.Failed(Marshal.GetLastPInvokeError());
        var given = *(uint*)record;
        var mode = *(ushort*)(record + ModeOffset) & ((given & RightsField) != 0 ? AllModeBits : FileStatus.KindBits);
        var device = ((ulong)*(uint*)(record + DeviceOffset) << 32) | *(uint*)(record + DeviceOffset + 4);
        return new(
            0,
            (given & KindField) != 0 ? mode : null,
            (given & InodeField) != 0 ? new((long)device, *(ulong*)(record + InodeOffset)) : null);
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int PathStatus(int folder, string path, int flags, uint fields, byte* record);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int HandleStatus(SafeFileHandle handle, string path, int flags, uint fields, byte* record);
}
