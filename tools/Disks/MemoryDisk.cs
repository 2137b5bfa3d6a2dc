namespace Quorvane.Disks;

/// <summary>A small memory disk mounted over a folder, to be filled up as a player's disk fills; mounting needs root.</summary>
public sealed class MemoryDisk : IDisposable
{
    private const int BlockBytes = 4096;
    private const string FillerName = "filler";

    private MemoryDisk(string folder) => Folder = folder;

    public string Folder { get; }

    private string FillerPath => Path.Combine(Folder, FillerName);

    /// <summary>Mounts a disk of this size over the folder, hiding what it holds until the disk is disposed.</summary>
    /// <returns>None where the process may not mount, as on another system, or as root in a container without the right.</returns>
    public static MemoryDisk? TryMount(string folder, int megabytes) =>
        Mounts.Mount("-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", folder) ? new MemoryDisk(folder) : null;

    /// <summary>Writes until the disk refuses more, then gives back as many blocks as hold this many bytes.</summary>
    /// <returns>How many bytes the filler holds.</returns>
    public long Fill(long bytesLeft = 0)
    {
        var block = new byte[BlockBytes];
        using var filler = new FileStream(FillerPath, FileMode.Create, FileAccess.Write, FileShare.None, 0);
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // The disk counts whole blocks, so a file cut shorter by whole blocks frees exactly that many.
            var blocksLeft = (bytesLeft + BlockBytes - 1) / BlockBytes;
            filler.SetLength(Math.Max(0, new FileInfo(FillerPath).Length - (blocksLeft * BlockBytes)));
            return filler.Length;
        }
    }

    public void Empty() => File.Delete(FillerPath);

    /// <summary>Unmounts at once, even while a file on the disk is still open.</summary>
    public void Dispose() => Mounts.Unmount("--lazy", Folder);
}
