using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine;

/// <summary>A way to ask the system what a name or an open file is; the one that this system answers is chosen once.</summary>
internal abstract class StatusCall
{
    private const string ExtendedStatusName = "statx";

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
    public abstract FileStatus Of(string path);

    /// <summary>What the handle holds, even where nothing has its name any more.</summary>
    public abstract FileStatus Of(SafeFileHandle handle);

    private static StatusCall ChooseOnLinux() =>
        NativeLibrary.TryLoad("libc", typeof(StatusCall).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, ExtendedStatusName, out _)
            ? new ExtendedStatus()
            : new RuntimeStatus();
}

/// <summary>What the system said of a file at one look, or why it said nothing.</summary>
/// <param name="Error">The system's error number; 0 where it looked.</param>
/// <param name="Mode">The kind and the rights, where the system told them.</param>
/// <param name="Identity">Where the system told it.</param>
internal readonly record struct FileStatus(int Error, int? Mode, FileIdentity? Identity)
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
        _ => FileKind.Other,
    };

    public static FileStatus Failed(int error) => new(error, null, null);
}
