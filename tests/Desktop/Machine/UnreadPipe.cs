using System.Runtime.InteropServices;

namespace Quorvane.Tests;

/// <summary>A named pipe that is full and that nobody reads, as a paused pager leaves its input.</summary>
/// <remarks>It stays open at both ends, so that a writer neither waits to open it nor is told that its reader has gone.</remarks>
internal sealed class UnreadPipe : IDisposable
{
    private const int GetPipeSize = 1032;
    private const int Page = 4096;

    private readonly FileStream _ends;

    public UnreadPipe(string path)
    {
        Path = path;
        Make(path);

        // Opened for both reading and writing, a named pipe needs no other end to open.
        _ends = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        var size = Fcntl((int)_ends.SafeFileHandle.DangerousGetHandle(), GetPipeSize);
        Assert.True(size > 0);

        // Page by page, the pipe takes exactly its size; one byte more and this write would be the one that waits.
        for (var filled = 0; filled < size; filled += Page)
            _ends.Write(new byte[Page]);
    }

    public string Path { get; }

    /// <summary>Only the named pipe, which nothing has open.</summary>
    public static void Make(string path) => NotAFile.Put(path, NotAFile.Pipe);

    public void Dispose() => _ends.Dispose();

    [DllImport("libc", EntryPoint = "fcntl")]
    private static extern int Fcntl(int descriptor, int command);
}
