using System.Text;

namespace Quorvane.Tests;

/// <summary>
/// A copy of the C library that this process runs on, in which one call cannot be found by its name, as in a C library from
/// before it had that call. A program whose library path begins with the copy's folder runs on the copy instead.
/// </summary>
/// <remarks>
/// Only the name in the library's table of names is changed, and only in its case, so that the rest of the library stays
/// where it was and any user may load it.
/// </remarks>
public sealed class CLibraryWithout : IDisposable
{
    private const UnixFileMode OpenToAll = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-libc-").FullName;

    public CLibraryWithout(string call)
    {
        if (!OperatingSystem.IsLinux())
            return;

        File.SetUnixFileMode(_folder, OpenToAll);
        var library = File.ReadLines("/proc/self/maps")
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1])
            .FirstOrDefault(path => Path.GetFileName(path).StartsWith("libc.so.", StringComparison.Ordinal));
        if (library == null)
            return;

        var bytes = File.ReadAllBytes(library);
        var name = Encoding.ASCII.GetBytes($"\0{call}\0");
        for (var at = bytes.AsSpan().IndexOf(name); at >= 0; at = bytes.AsSpan().IndexOf(name))
        {
            bytes[at + call.Length] = (byte)char.ToUpperInvariant(call[^1]);
            IsTaken = true;
        }

        File.WriteAllBytes(Path.Combine(_folder, Path.GetFileName(library)), bytes);
    }

    /// <summary>Whether the call was there to be taken away: not off Linux, nor in a C library that never had
    /// it or that is no glibc.</summary>
    public bool IsTaken { get; }

    /// <summary>What a program is started with to run on the copy.</summary>
    public string Variable => $"LD_LIBRARY_PATH={_folder}";

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
