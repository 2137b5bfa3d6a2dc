namespace Quorvane.Desktop;

/// <summary>Refuses a start where a file that the game keeps is there but cannot be read, or is no file at all.</summary>
/// <remarks>
/// The game would take a named pipe, a device or a folder for a damaged file and start afresh, and a folder would then
/// refuse every save. A file that it may not read, or a link that leads nowhere, as to a disk not mounted yet, would start
/// it from an archive's older backup or from no preferences, and the next save would write over what may be the newest. A
/// backup beside its archive is no such file: the load reads the archive, and the next save deletes the backup, which is
/// never the newer, as it deletes one that can be read; only a damaged archive sends the load to it, and that stops at the
/// alert of an unreadable archive. The log is not among them, since the game plays on without it, nor are the scratch
/// files, which a save clears; the lock is never read, and its claim says why it cannot be opened.
/// </remarks>
internal static class KeptFiles
{
    private static readonly string[] Archives = [AccountMgr.FileName, GameSaveMgr.FileName];

    /// <summary>Each archive comes before its backup, which is looked at only once the archive has passed.</summary>
    private static IEnumerable<string> ReadNames => Archives.SelectMany(FileUtility.CopiesOf).Prepend(Prefs.FileName);

    /// <exception cref="StartException">One of the files cannot be read, or something else than a file stands at its name.</exception>
    public static void Check(string folder)
    {
        foreach (var name in ReadNames.Append(DataFolder.LockFileName))
        {
            var path = Path.Combine(folder, name);
            if (PlainFile.DescribeOther(path) is { } other)
                throw new StartException($"{other}. Remove it, or use --data-dir for another folder.");
            if (IsBackupBesideItsArchive(folder, name))
                continue;
            if (PlainFile.DescribeBrokenLink(path) is { } link)
                throw new StartException($"{link}. Mend the link or remove it, or use --data-dir for another folder.");
            if (name != DataFolder.LockFileName && PlainFile.DescribeUnreadable(path) is { } unreadable)
                throw new StartException($"{unreadable}. Make it readable, or use --data-dir for another folder.");
        }
    }

    /// <summary>Whether the name is an archive's backup and the archive is there, having passed every check.</summary>
    private static bool IsBackupBesideItsArchive(string folder, string name) =>
        Archives.Any(archive => name == FileUtility.BackupOf(archive) && File.Exists(Path.Combine(folder, archive)));
}
