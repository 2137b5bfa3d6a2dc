namespace GameLogic;

/// <summary>Replaces both archives as one step: whatever fails, the next load finds both old or both new.</summary>
/// <remarks>
/// The old account is set aside, the new game file is written beside the old one, and the account is replaced. Putting the game
/// file in place, with the old one as its backup until it is there, then decides the swap; for as long as the new file still
/// waits, <see cref="Settle"/> undoes it.
/// </remarks>
public static class ArchiveSwap
{
    /// <summary>Ends the name of the scratch file that a cloud object is fetched into, beside the archive it may replace.</summary>
    public const string DownloadSuffix = ".download";

    private static string AccountPath => AccountMgr.Instance.GetArchiveFilePath();

    private static string GamePath => GameSaveMgr.Instance.GetArchiveFilePath();

    private static string OldAccountPath => AccountPath + ".old";

    private static string NewGamePath => GamePath + ".new";

    /// <summary>Stores an account and a game over the local pair and makes them live, so that no save of the old game follows.</summary>
    /// <remarks>The old game need not be readable: this is how a damaged one is mended.</remarks>
    /// <returns>False, with nothing changed, when the disk refuses.</returns>
    public static bool TryReplace(AccountData account, GameSaveData game)
    {
        game.TryInit();
        var isSwapped = TrySwapFiles(account, game);

        // The pair is saved as one, and the notice of a failed save follows it as it follows every other save.
        AccountMgr.Instance.NoteWrite(isSwapped);
        GameSaveMgr.Instance.NoteWrite(isSwapped);
        SaveFailedNoticeWindow.Follow();
        if (!isSwapped)
            return false;

        // Not read from the disk again: if that failed, the old game would still be live and be saved over the new one.
        AccountMgr.Instance.Adopt(account);
        GameSaveMgr.Instance.Adopt(game);
        return true;
    }

    /// <summary>
    /// Undoes a swap that was cut off, and clears away what a finished one, or a download that the process did not outlive, left.
    /// It runs before every load.
    /// </summary>
    public static void Settle()
    {
        if (File.Exists(NewGamePath))
        {
            if (File.Exists(OldAccountPath))
                FileUtility.Move(OldAccountPath, AccountPath);
            File.Delete(NewGamePath);
        }

        // Folders too: one at the name of a file that only the game writes there would refuse every restore.
        foreach (var scratch in new[] { NewGamePath, OldAccountPath, AccountPath + DownloadSuffix, GamePath + DownloadSuffix })
            ClearScratch(scratch);
    }

    /// <summary>Clears a scratch file and the unfinished part that it is written from, be either a file or a folder.</summary>
    /// <remarks>Any thread may call it.</remarks>
    public static void ClearScratch(string path)
    {
        FileUtility.TryClear(path + FileUtility.TemporarySuffix);
        FileUtility.TryClear(path);
    }

    private static bool TrySwapFiles(AccountData account, GameSaveData game)
    {
        try
        {
            if (!FileUtility.WriteData(OldAccountPath, AccountMgr.Instance.Data) || !FileUtility.WriteData(NewGamePath, game))
                return false;
            if (!FileUtility.WriteData(AccountPath, account))
                return false;
            FileUtility.PutInPlace(NewGamePath, GamePath);
            return true;
        }
        catch (Exception error) when (FileUtility.IsDiskError(error))
        {
            Log.Warning($"Could not replace the archives: {error.Message}");
            return false;
        }
        finally
        {
            Settle();
        }
    }
}
