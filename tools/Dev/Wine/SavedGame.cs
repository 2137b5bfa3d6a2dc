namespace Quorvane.Dev;

/// <summary>What a data folder's game archive holds, as the next start would load it, for the saves to be told apart.</summary>
/// <param name="IdleClaimed">When the idle reward was last claimed, which the play in the window changes.</param>
/// <param name="OnlineSeconds">The time played with the window in front, which every save that follows play holds more of.</param>
internal sealed record SavedGame(long IdleClaimed, long OnlineSeconds)
{
    /// <summary>Loads a copy of the folder, as the game may be writing it; nothing where the archive cannot be read.</summary>
    /// <remarks>It starts an engine: none other may be running.</remarks>
    public static SavedGame? Load(string folder)
    {
        using var host = new HeadlessHost();
        RouteRehearsal.CopyFolder(folder, host.DataFolder);
        using var game = new RulesOnlyGame(host);
        if (!GameSaveMgr.Instance.LoadArchive())
            return null;
        var data = game.Data;
        return new SavedGame(data.IdleTime.LastClaimTimestamp, data.OnlineTime.GetTotalOnlineTime());
    }
}
