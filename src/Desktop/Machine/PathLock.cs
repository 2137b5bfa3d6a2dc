using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Quorvane.Desktop;

/// <summary>A hold on a folder's path rather than on the folder, so that it outlives a folder taken away and made again.</summary>
/// <remarks>
/// On Linux it is a socket in the abstract namespace, which names no file: the whole machine shares it, whoever runs the
/// game, and the system lets go of it with the process. Containers with a network of their own have a namespace of their
/// own too. Elsewhere it is a locked file in the user's own temporary folder, which holds against that user's games.
/// </remarks>
internal sealed class PathLock : IDisposable
{
    private const int MostLinksFollowed = 40;

    private readonly IDisposable _hold;

    private PathLock(IDisposable hold) => _hold = hold;

    /// <summary>The hold on the path, or null where it cannot be had; <paramref name="isHeld"/> then says whether another has
    /// it.</summary>
    /// <remarks>A second hold of the same path is refused even within this process.</remarks>
    public static PathLock? TryTake(string path, out bool isHeld)
    {
        isHeld = false;
        if (OperatingSystem.IsWindows())
            return null;

        var name = "quorvane-folder-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(path)));
        if (OperatingSystem.IsLinux())
        {
            Socket? socket = null;
            try
            {
                socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint("\0" + name));
                return new PathLock(socket);
            }
            catch (SocketException error)
            {
                socket?.Dispose();
                isHeld = error.SocketErrorCode == SocketError.AddressAlreadyInUse;
                return null;
            }
        }

        try
        {
            var file = Path.Combine(Path.GetTempPath(), name + ".lock");
            return new PathLock(new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            isHeld = error.HResult == NativeFile.HeldError;
            return null;
        }
    }

    /// <summary>The path with every link on it followed, as the system follows them; as it is where a link leads in a loop.
    /// </summary>
    public static string FollowLinks(string path)
    {
        var resolved = Path.GetPathRoot(path)!;
        var rest = new Stack<string>(Steps(path[resolved.Length..]).Reverse());
        for (var links = 0; rest.TryPop(out var step);)
        {
            if (step == "..")
            {
                resolved = Path.GetDirectoryName(resolved) ?? resolved;
                continue;
            }

            var next = Path.Join(resolved, step);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                resolved = next;
                continue;
            }

            if (++links > MostLinksFollowed)
                return path;
            if (Path.IsPathRooted(target))
            {
                resolved = Path.GetPathRoot(target)!;
                target = target[resolved.Length..];
            }

            foreach (var part in Steps(target).Reverse())
                rest.Push(part);
        }

        return resolved;
    }

    public void Dispose() => _hold.Dispose();

    private static IEnumerable<string> Steps(string path) =>
        path.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Where(step => step != ".");
}
