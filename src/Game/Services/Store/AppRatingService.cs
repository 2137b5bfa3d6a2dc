namespace GameLogic;

/// <summary>Asks the player to rate the game: once a month, or a day after they put it off.</summary>
public static class AppRatingService
{
    private const string LastPromptDateKey = "LastPromptDate";
    private const string FailAttemptCountKey = "FailAttemptCount";
    private const string LastActionTypeKey = "LastActionType";
    private const string Confirmed = "confirmed";
    private const string Cancelled = "cancelled";
    private const int DefaultPromptIntervalDays = 30;
    private const int CancelPromptIntervalDays = 1;
    private const int IosMaxFailThreshold = 2;

    private static KvRep Store => GameSaveMgr.Instance.Data.Kv;

    /// <summary>Shows the prompt if it is due. Only phones have a review page.</summary>
    public static void PromptForReview()
    {
        if (!Application.IsMobilePlatform || !IsReviewPromptDue())
            return;

        AlertDialogWindow.Show(new AlertDialogParams
        {
            Message = "如果您喜欢这个游戏，给我们一个好评吧！您的支持能帮助我们做得更好。感谢您！",
            ConfirmText = "好的",
            CancelText = "稍后",
            OnConfirm = HandleReviewRequest,
            OnCancel = CancelReviewRequest,
        });
    }

    public static bool IsReviewPromptDue()
    {
        if (!Store.HasKey(LastPromptDateKey))
            return true;

        var intervalDays = Store.Get(LastActionTypeKey, "") == Cancelled ? CancelPromptIntervalDays : DefaultPromptIntervalDays;
        try
        {
            var lastPrompt = DateTimeUtility.GetDateTime(Store.Get(LastPromptDateKey, 0L));
            return (DateTimeUtility.NowDateTime - lastPrompt).TotalDays >= intervalDays;
        }
        catch (ArgumentOutOfRangeException)
        {
            // The stored number is no date.
            return true;
        }
    }

    public static void HandleReviewRequest()
    {
        StoreSdkMgr.Instance.OpenReview();
        HandleSuccess();
    }

    public static void HandleSuccess() => RecordAnswer(Confirmed);

    public static void CancelReviewRequest() => RecordAnswer(Cancelled);

    public static void SaveLastReviewDate() => Store.Set(LastPromptDateKey, DateTimeUtility.NowTimeStamp);

    public static void ClearFailAttempts() => Store.Set(FailAttemptCountKey, 0);

    /// <summary>For a review page that can fail to open: the third failure counts as an answer.</summary>
    public static void IncrementFailCount()
    {
        var count = Store.Get(FailAttemptCountKey, 0) + 1;
        Store.Set(FailAttemptCountKey, count);
        if (count <= IosMaxFailThreshold)
            return;
        SaveLastReviewDate();
        ClearFailAttempts();
    }

    private static void RecordAnswer(string answer)
    {
        SaveLastReviewDate();
        ClearFailAttempts();
        Store.Set(LastActionTypeKey, answer);
    }
}
