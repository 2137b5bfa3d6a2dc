namespace GameLogic;

/// <summary>Replaces both archives as one step: whatever fails, the next load finds both old or both new.</summary>
/// <remarks>
/// The old account is set aside, the new game file is put beside the old one, and the account is replaced. Renaming the game
/// file into place then decides the swap; for as long as that file still waits, <see cref="Settle"/> undoes it.
/// </remarks>
public static class ArchiveSwap
{
    private static string AccountPath => AccountMgr.Instance.GetArchiveFilePath();

    private static string GamePath => GameSaveMgr.Instance.GetArchiveFilePath();

    private static string OldAccountPath => AccountPath + ".old";

    private static string NewGamePath => GamePath + ".new";

    /// <summary>Puts an account and a game file in place and makes them live, so that no save of the old game can follow.</summary>
    /// <returns>False, with nothing changed, when the game file is no readable archive or the disk refuses.</returns>
    public static bool TryReplace(AccountData account, string gameFile)
    {
        if (FileUtility.ReadData<GameSaveData>(gameFile) is not { } game)
            return false;

        game.TryInit();
        if (!TrySwapFiles(account, gameFile))
            return false;

        // Not read from the disk again: if that failed, the old game would still be live and be saved over the new one.
        AccountMgr.Instance.Adopt(account);
        GameSaveMgr.Instance.Adopt(game);
        return true;
    }

    /// <summary>Undoes a swap that was cut off, and clears away what a finished one left. It runs before every load.</summary>
    public static void Settle()
    {
        if (File.Exists(NewGamePath))
        {
            if (File.Exists(OldAccountPath))
                FileUtility.Move(OldAccountPath, AccountPath);
            File.Delete(NewGamePath);
        }

        FileUtility.TryDelete(OldAccountPath);
    }

    private static bool TrySwapFiles(AccountData account, string gameFile)
    {
        try
        {
            if (!FileUtility.WriteData(OldAccountPath, AccountMgr.Instance.Data))
                return false;
            FileUtility.Move(gameFile, NewGamePath);
            if (!FileUtility.WriteData(AccountPath, account))
                return false;
            FileUtility.Move(NewGamePath, GamePath);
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
