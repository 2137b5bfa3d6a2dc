using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>The account archive: what belongs to the installation and the player's account rather than to progress.</summary>
public sealed class AccountData
{
    /// <summary>Unix seconds; the timed events count their days from here.</summary>
    public long CreateTime;

    public string? UserIdentifier;

    /// <summary>Names the player's cloud archives; null until a store account is bound.</summary>
    public string? CloudSyncUserId;

    public int DailySyncCount;
    public long LastResetDailySyncCountTime;

    public void Init()
    {
        CreateTime = DateTimeUtility.NowTimeStamp;
        UserIdentifier = IdUtility.GetUserId();
    }

    public void TryResetDailySyncCount()
    {
        if (!DateTimeUtility.IsCanResetTask(LastResetDailySyncCountTime, 1))
            return;
        LastResetDailySyncCountTime = DateTimeUtility.NowTimeStamp;
        DailySyncCount = 0;
        AccountMgr.Instance.SaveToArchiveFile();
    }

    /// <summary>Unknown members are ignored, so any other JSON object would read as a blank account.</summary>
    [OnDeserialized]
    private void RefuseForeignArchive(StreamingContext context)
    {
        if (CreateTime == 0 && UserIdentifier is null)
            throw new InvalidDataException("The file is not an account archive.");
    }
}
