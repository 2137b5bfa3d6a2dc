using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine;

/// <summary>Which file a name or a handle stands for on Windows: the volume's serial number and the file's index on it.</summary>
/// <remarks>
/// Windows deletes no file that is held open, but a folder shared with another system can lose its files all the same,
/// as can one that a compatibility layer keeps on a Unix disk; so a file made again at a held name is told apart there too.
/// </remarks>
internal static partial class WindowsFileIdentity
{
    private const int InformationSize = 52;
    private const int VolumeSerialOffset = 28;
    private const int IndexHighOffset = 44;
    private const int IndexLowOffset = 48;

    /// <summary>Asks for no right to read or write, so a file that another holds without sharing is opened all the same.</summary>
    private const uint NoAccess = 0;
    private const uint ShareAll = 0x1 | 0x2 | 0x4;
    private const uint OpenExisting = 3;

    /// <summary>Needed to open a folder at all.</summary>
    private const uint BackupSemantics = 0x02000000;

    public static FileIdentity? Of(string path)
    {
        using var handle = OpenFile(path, NoAccess, ShareAll, 0, OpenExisting, BackupSemantics, 0);
        return handle.IsInvalid ? null : Of(handle);
    }

    public static unsafe FileIdentity? Of(SafeFileHandle handle)
    {
        var information = stackalloc byte[InformationSize];
        if (!GetInformation(handle, information))
            return null;
        var index = ((ulong)*(uint*)(information + IndexHighOffset) << 32) | *(uint*)(information + IndexLowOffset);
        return new(*(uint*)(information + VolumeSerialOffset), index);
    }

    [LibraryImport("kernel32", EntryPoint = "CreateFileW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial SafeFileHandle OpenFile(
        string path, uint access, uint share, nint security, uint disposition, uint flags, nint template);

    [LibraryImport("kernel32", EntryPoint = "GetFileInformationByHandle")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static unsafe partial bool GetInformation(SafeFileHandle handle, byte* information);
}
