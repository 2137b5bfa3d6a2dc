using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Quorvane.Disks;

/// <summary>What a player's folder may hold at the name of a file: a named pipe that nobody writes, a folder, a device, a
/// socket that nobody listens on.</summary>
/// <remarks>Devices are links to the system's own, which any user may make, where making a device node needs root.</remarks>
public static class NotAFile
{
    public const string Pipe = "a named pipe";
    public const string Folder = "a folder";

    /// <summary>What a program that served on it leaves behind; it cannot be opened as a file at all.</summary>
    public const string Socket = "a socket";

    /// <summary>Reads as zeros for ever.</summary>
    public const string Zeros = "/dev/zero";

    /// <summary>Reads as nothing, and takes every write.</summary>
    public const string Nothing = "/dev/null";

    /// <summary>Refuses every write, as a full disk does.</summary>
    public const string Full = "/dev/full";

    /// <summary>The name of each kind in the game's messages.</summary>
    public static string KindName(string kind) => kind switch
    {
        Pipe => "named pipe",
        Folder => "folder",
        Socket => "socket",
        _ => "device",
    };

    /// <summary>Makes one at the name, where nothing is.</summary>
    public static void Put(string path, string kind)
    {
        switch (kind)
        {
            case Pipe:
                if (MakeFifo(path, Convert.ToUInt32("600", 8)) != 0)
                    throw new IOException($"{path}: {Marshal.GetLastPInvokeErrorMessage()}");
                break;
            case Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Socket:
                // A socket closed by .NET takes its name with it, so it is bound elsewhere and moved before it is closed.
                var bound = path + ".bound";
                using (var socket = new System.Net.Sockets.Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
                {
                    socket.Bind(new UnixDomainSocketEndPoint(bound));
                    File.Move(bound, path);
                }

                break;
            default:
                File.CreateSymbolicLink(path, kind);
                break;
        }
    }

    /// <summary>Runs what may wait for ever on one of these on a thread of its own, and gives up on it after a while.</summary>
    /// <exception cref="TimeoutException">It had not returned by then; the thread is left to wait.</exception>
    public static T Within<T>(TimeSpan patience, Func<T> action)
    {
        (T? Result, Exception? Error) outcome = default;
        var thread = new Thread(() =>
        {
            try
            {
                outcome.Result = action();
            }
            catch (Exception error)
            {
                outcome.Error = error;
            }
        })
        { IsBackground = true };
        thread.Start();
        if (!thread.Join(patience))
            throw new TimeoutException($"Still waiting after {patience.TotalSeconds} s.");
        return outcome.Error == null ? outcome.Result! : throw new AggregateException(outcome.Error);
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int MakeFifo(string path, uint mode);
}
