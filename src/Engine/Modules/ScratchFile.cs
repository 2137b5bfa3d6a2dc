namespace Quorvane.Engine;

/// <summary>A file that is written whole under a name of its own before it is moved over the file that it is for.</summary>
/// <remarks>
/// A crash, a sync tool or the player may have left anything at that name: a file, a folder, or a link, which a plain open
/// would write through into whatever it leads to, and a rename would then put in the place of the file itself.
/// </remarks>
public static class ScratchFile
{
    /// <summary>Removes whatever is at the name; a link goes as a file does, and what it leads to stays as it was.</summary>
    /// <remarks>Links inside a folder go the same way. A disk mounted in it is not the game's to empty, and refuses the
    /// clear.</remarks>
    public static void Clear(string path)
    {
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null)
        {
            RefuseMounts(path);
            Directory.Delete(path, recursive: true);
        }
        else
            File.Delete(path);
    }

    /// <summary>Clears the name and makes a new file there, which fails rather than follow a link put back in between.</summary>
    public static FileStream Create(string path, int bufferSize = 4096)
    {
        RefuseStrayDataFolder(path);
        Clear(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize);
    }

    /// <summary>Nothing is written in a data folder that is not where it was at the start, such as the folder beneath a disk
    /// that went away, whose files that disk would hide once it is back: the write fails as on a full disk.</summary>
    private static void RefuseStrayDataFolder(string path)
    {
        if (!Runtime.IsRunning)
            return;
        var folder = Application.DataFolder;
        if (Path.GetFullPath(path).StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            && !Application.IsDataFolderInPlace)
        {
            throw new IOException($"The data folder {folder} is not where it was when the game started: its disk, or the folder "
                + "that holds it, has gone. Nothing is written there until it is back.");
        }
    }

    /// <summary>A recursive delete goes on into a disk mounted within the folder, be it a share or a sync tool's, and would
    /// empty it: such a folder stays, as a full disk would keep it.</summary>
    private static void RefuseMounts(string folder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        foreach (var drive in DriveInfo.GetDrives())
        {
            var root = Path.TrimEndingDirectorySeparator(drive.RootDirectory.FullName);
            if (root == full || root.StartsWith(full + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                throw new IOException($"{Path.GetFileName(folder)} holds the mounted disk {root}, so it is not cleared.");
        }
    }
}
