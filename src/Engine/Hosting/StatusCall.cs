using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine;

/// <summary>A way to ask the system what a name or an open file is; the one that this system answers is chosen once.</summary>
internal abstract class StatusCall
{
    /// <summary>Room for the record of any of the ways; the kernel's, the largest, is 256 bytes.</summary>
    private const int RecordSize = 256;

    private const string ExtendedStatusName = "statx";
    private const string RootFolder = "/";

    /// <summary>On Linux, the C library's statx where it has one, and otherwise the runtime's own status call.</summary>
    /// <remarks>
    /// statx came with glibc 2.28 and musl 1.2.5, while the runtime also runs on glibc 2.27 and musl 1.2.3. Its record is
    /// the kernel's, one layout on every processor and for good, so it comes first. Without it the runtime's own call
    /// answers: the runtime makes it for every look that .NET takes at a file, so it is there wherever the runtime runs,
    /// built for the oldest C library that the runtime supports, and its record has one layout on every processor too.
    /// The kernel's statx through <c>syscall</c> would need its number on each processor, and a kernel from 4.11 and a
    /// sandbox that let it through, which older containers do not; the C library's older call has a record for each
    /// processor and each C library, and glibc before 2.33 has it only under another name. The runtime's record is its
    /// own and not promised to stay, so it is only leaned on where statx is missing, and the tests run the game on a C
    /// library without statx and compare every answer with statx's, so that a runtime that moves it fails them.
    /// </remarks>
    public static StatusCall Chosen { get; } = OperatingSystem.IsMacOS() ? new MacStatus() : ChooseOnLinux();

    /// <summary>What the name stands for at the end of any links.</summary>
    public unsafe FileStatus Of(string path)
    {
        var record = stackalloc byte[RecordSize];
        return Ask(path, record) == 0 ? Read(record) : FileStatus.Failed(Marshal.GetLastPInvokeError());
    }

    /// <summary>What the handle holds, even where nothing has its name any more.</summary>
    public unsafe FileStatus Of(SafeFileHandle handle)
    {
        var record = stackalloc byte[RecordSize];
        return Ask(handle, record) == 0 ? Read(record) : FileStatus.Failed(Marshal.GetLastPInvokeError());
    }

    /// <summary>Has the system fill in the record of this way.</summary>
    /// <returns>0, or not where the system refused, with its error number left to be read.</returns>
    protected abstract unsafe int Ask(string path, byte* record);

    /// <inheritdoc cref="Ask(string, byte*)"/>
    protected abstract unsafe int Ask(SafeFileHandle handle, byte* record);

    /// <summary>What a record that the system filled in says.</summary>
    protected abstract unsafe FileStatus Read(byte* record);

    /// <remarks>A container whose filter of system calls is older than statx refuses it as not permitted, though the C
    /// library has it; so statx is only chosen once it has told of the root folder.</remarks>
    private static StatusCall ChooseOnLinux()
    {
        if (!NativeLibrary.TryLoad("libc", typeof(StatusCall).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, ExtendedStatusName, out _))
        {
            return new RuntimeStatus();
        }

        var extended = new ExtendedStatus();
        return extended.Of(RootFolder).Error == 0 ? extended : new RuntimeStatus();
    }
}

/// <summary>What the system said of a file at one look, or why it said nothing.</summary>
/// <param name="Error">The system's error number; 0 where it looked.</param>
/// <param name="Mode">The kind and the rights, where the system told them.</param>
/// <param name="Identity">Where the system told it.</param>
/// <param name="Owner">The id of the user who owns it, where the system told it.</param>
internal readonly record struct FileStatus(int Error, int? Mode, FileIdentity? Identity, uint? Owner)
{
    /// <summary>The bits of a mode that tell the kind.</summary>
    public const int KindBits = 0xF000;

    public FileKind? Kind => (Mode & KindBits) switch
    {
        null => null,
        0x8000 => FileKind.File,
        0x4000 => FileKind.Folder,
        0x1000 => FileKind.Pipe,
        0x2000 or 0x6000 => FileKind.Device,
        0xC000 => FileKind.Socket,
        _ => FileKind.Other,
    };

    public static FileStatus Failed(int error) => new(error, null, null, null);
}
