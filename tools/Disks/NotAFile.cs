using System.Runtime.InteropServices;

namespace Quorvane.Disks;

/// <summary>What a player's folder may hold at the name of a file: a named pipe that nobody writes, a folder, a device.</summary>
/// <remarks>Devices are links to the system's own, which any user may make, where making a device node needs root.</remarks>
public static class NotAFile
{
    public const string Pipe = "a named pipe";
    public const string Folder = "a folder";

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
