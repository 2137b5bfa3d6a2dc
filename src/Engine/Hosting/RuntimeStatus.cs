using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine;

/// <summary>The runtime's own status call, for a Linux whose C library has no statx.</summary>
/// <remarks>
/// Its record is the runtime's, the same on every processor and C library: a word of flags, the mode, the owner, and further
/// on the device and the number, each in 64 bits. The device is told as the C library packs it, and unpacked here to be told as
/// statx tells it, so that both ways give one answer.
/// </remarks>
internal sealed partial class RuntimeStatus : StatusCall
{
    private const int ModeOffset = 4;
    private const int OwnerOffset = 8;
    private const int DeviceOffset = 88;
    private const int InodeOffset = 104;

    protected override unsafe int Ask(string path, byte* record) => PathStatus(path, record);

    protected override unsafe int Ask(SafeFileHandle handle, byte* record) => HandleStatus(handle, record);

    /// <remarks>The record is 120 bytes and may grow at its end.</remarks>
    protected override unsafe FileStatus Read(byte* record) => new(
        0,
        *(int*)(record + ModeOffset),
        new(Unpacked(*(ulong*)(record + DeviceOffset)), *(ulong*)(record + InodeOffset)),
        *(uint*)(record + OwnerOffset));

    /// <summary>The major number above the minor one, as statx tells them, from the C library's packing of the two.</summary>
    /// <remarks>glibc and musl pack alike: the low 8 bits of the minor number, then the low 12 of the major, then the rest of
    /// the minor and the rest of the major.</remarks>
    private static long Unpacked(ulong device)
    {
        var major = ((device >> 32) & 0xFFFFF000) | ((device >> 8) & 0xFFF);
        var minor = ((device >> 12) & 0xFFFFFF00) | (device & 0xFF);
        return (long)((major << 32) | minor);
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int PathStatus(string path, byte* record);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static unsafe partial int HandleStatus(SafeFileHandle handle, byte* record);
}
