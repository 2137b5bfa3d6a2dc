namespace Quorvane.Desktop;

/// <summary>Refuses a start where a named pipe, a device or a folder stands at the name of a file that the game keeps.</summary>
/// <remarks>
/// The game would take each for a damaged file and start afresh, and a folder would then refuse every save. The log is not
/// among them, since the game plays on without it, nor are the scratch files, where a save clears a pipe or a device.
/// </remarks>
internal static class KeptFiles
{
    private static IEnumerable<string> Names =>
    [
        Prefs.FileName, .. FileUtility.CopiesOf(AccountMgr.FileName), .. FileUtility.CopiesOf(GameSaveMgr.FileName),
        DataFolder.LockFileName,
    ];

    /// <exception cref="StartException">Something else than a file stands at one of the names.</exception>
    public static void Check(string folder)
    {
        foreach (var name in Names)
        {
            if (PlainFile.DescribeOther(Path.Combine(folder, name)) is { } other)
                throw new StartException($"{other}. Remove it, or use --data-dir for another folder.");
        }
    }
}
