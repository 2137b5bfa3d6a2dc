using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine;

/// <summary>The runtime's own status call, for a Linux whose C library has no statx.</summary>
/// <remarks>
/// Its record is the runtime's, the same on every processor and C library: a word of flags, the mode, and further on the
/// device and the number, each in 64 bits. The device is the C library's, which packs the major and the minor number into
/// one; it is unpacked here to be told as statx tells it, since a file seen both ways must be the same file.
/// </remarks>
internal sealed partial class RuntimeStatus : StatusCall
{
    /// <summary>Room for the record, which is 120 bytes and may grow.</summary>
    private const int RecordSize = 256;

    private const int ModeOffset = 4;
    private const int DeviceOffset = 88;
    private const int InodeOffset = 104;

    public override unsafe FileStatus Of(string path)
    {
        var record = stackalloc byte[RecordSize];
        return Read(PathStatus(path, record), record);
    }

    public override unsafe FileStatus Of(SafeFileHandle handle)
    {
        var record = stackalloc byte[RecordSize];
        return Read(HandleStatus(handle, record), record);
    }

    private static unsafe FileStatus Read(int result, byte* record)
    {
        if (result != 0)
            return FileStatus.Failed(Marshal.GetLastPInvokeError());
        var packed = *(ulong*)(record + DeviceOffset);
        var major = ((packed >> 32) & 0xFFFFF000) | ((packed >> 8) & 0xFFF);
        var minor = ((packed >> 12) & 0xFFFFFF00) | (packed & 0xFF);
        return new(0, *(int*)(record + ModeOffset), new((long)((major << 32) | minor), *(ulong*)(record + InodeOffset)));
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int PathStatus(string path, byte* record);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static unsafe partial int HandleStatus(SafeFileHandle handle, byte* record);
}
