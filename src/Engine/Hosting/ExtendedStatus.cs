/*
 * Asks statx about a path or an open handle and turns the raw record into a FileStatus. Both Ask
 * overloads request the same Fields and have the caller's buffer filled; Read then picks values
 * out of it at fixed byte offsets. The mask at the record's start decides which are passed on, so
 * Read needs a record that a successful Ask has filled.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine;

/// <summary>The C library's statx on Linux, whose record the kernel lays out alike on every processor.</summary>
internal sealed partial class ExtendedStatus : StatusCall
{
    private const int WorkingFolder = -100;
    private const int EmptyPath = 0x1000;
    private const uint KindField = 0x1;
    private const uint RightsField = 0x2;
    private const uint OwnerField = 0x8;
    private const uint InodeField = 0x100;
    private const uint Fields = KindField | RightsField | OwnerField | InodeField;
    private const int OwnerOffset = 20;
    private const int ModeOffset = 28;
    private const int InodeOffset = 32;
    private const int DeviceOffset = 136;
    private const int AllModeBits = 0xFFFF;

    protected override unsafe int Ask(string path, byte* record) => PathStatus(WorkingFolder, path, 0, Fields, record);

    protected override unsafe int Ask(SafeFileHandle handle, byte* record) => HandleStatus(handle, "", EmptyPath, Fields, record);

    /// <remarks>The device is always told; the kind, the rights, the owner and the number only where the file system says that
    /// it gave them.</remarks>
    protected override unsafe FileStatus Read(byte* record)
    {
        var given = *(uint*)record;
        // Kind and rights share one 16-bit value, so without given rights their bits are masked
        // off rather than passed on as if known.
        var mode = *(ushort*)(record + ModeOffset) & ((given & RightsField) != 0 ? AllModeBits : FileStatus.KindBits);
        // Two 32-bit halves form one number: 8 and 1 give 0x800000001. The cast must come before
        // the shift, as shifting a uint by 32 leaves it unchanged.
        var device = ((ulong)*(uint*)(record + DeviceOffset) << 32) | *(uint*)(record + DeviceOffset + 4);
        // Null marks a value that was not given; 0 could not, since it is a real owner, root.
        return new(
            0,
            (given & KindField) != 0 ? mode : null,
            (given & InodeField) != 0 ? new((long)device, *(ulong*)(record + InodeOffset)) : null,
            (given & OwnerField) != 0 ? *(uint*)(record + OwnerOffset) : null);
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int PathStatus(int folder, string path, int flags, uint fields, byte* record);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int HandleStatus(SafeFileHandle handle, string path, int flags, uint fields, byte* record);
}
