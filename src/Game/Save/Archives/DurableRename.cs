using System.Runtime.InteropServices;

namespace GameLogic;

/// <summary>Renames within a folder that are on the disk when they return, so that a power cut right after cannot undo them.</summary>
/// <remarks>
/// A rename first lives in the file system's memory, and ext4 for one writes it out up to five seconds later. On Linux and
/// macOS the folder is flushed after the rename; Windows writes a rename through when asked to.
/// </remarks>
internal static class DurableRename
{
    private const uint ReplaceExisting = 0x1;
    private const uint WriteThrough = 0x8;

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, over any file there.</summary>
    public static void Move(string source, string destination)
    {
        if (OperatingSystem.IsWindows())
        {
            MoveThrough(source, destination);
            return;
        }

        File.Move(source, destination, overwrite: true);
        FlushFolderOf(destination);
    }

    /// <summary>Puts <paramref name="source"/> in the place of <paramref name="destination"/>, whose content becomes the backup.</summary>
    public static void Replace(string source, string destination, string backup)
    {
        if (OperatingSystem.IsWindows())
        {
            // Windows cannot replace through, so this takes two steps; in between, the backup is the archive.
            MoveThrough(destination, backup);
            MoveThrough(source, destination);
            return;
        }

        File.Replace(source, destination, backup);
        FlushFolderOf(destination);
    }

    private static void FlushFolderOf(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var (handle, error) = NativeFile.Open(folder, NativeFile.Access.ReadOnly);
        using (handle)
        {
            if (handle.IsInvalid)
                throw Failure($"Could not open the folder {folder}", error);

            // Some file systems cannot flush a folder at all, and then the rename is as safe as they make it.
            error = NativeFile.FlushToDisk(handle);
            if (error != 0 && error != NativeFile.InvalidArgument)
                throw Failure($"Could not flush the folder {folder}", error);
        }
    }

    private static void MoveThrough(string source, string destination)
    {
        ReadOnlyMark.Lift(destination);
        if (!MoveFileEx(source, destination, ReplaceExisting | WriteThrough))
            throw LastError($"Could not move {Path.GetFileName(source)} to {Path.GetFileName(destination)}");
    }

    private static IOException LastError(string what) => new($"{what}: {Marshal.GetLastPInvokeErrorMessage()}");

    private static IOException Failure(string what, int error) => new($"{what}: {Marshal.GetPInvokeErrorMessage(error)}");

    [DllImport("kernel32", EntryPoint = "MoveFileExW", SetLastError = true, CharSet = CharSet.Unicode)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool MoveFileEx(string source, string destination, uint flags);
}
