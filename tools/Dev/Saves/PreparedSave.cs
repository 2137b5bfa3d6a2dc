namespace Quorvane.Dev;

/// <summary>A state to start the game in: what has to happen to a new game to get there.</summary>
public sealed record PreparedSave(string Name, Action Apply)
{
    /// <summary>
    /// Leaves both archives in the host's data folder. This takes an engine run of its own, so that none of the toasts and
    /// popups of getting there show up in the game that follows.
    /// </summary>
    public void WriteTo(HeadlessHost host)
    {
        using var game = new RulesOnlyGame(host);
        game.LoadArchives();
        Apply();
        if (!AccountMgr.Instance.SaveToArchiveFile() || !GameSaveMgr.Instance.SaveToArchiveFile())
        {
            throw new IOException($"The save \"{Name}\" could not be written to {host.DataFolder}.");
        }
    }
}
