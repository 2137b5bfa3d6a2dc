namespace GameLogic;

/// <summary>Owns the game archive and runs the session around it: resets, periodic saves, background and quitting.</summary>
public sealed class GameSaveMgr : ArchiveOwner<GameSaveMgr, GameSaveData>
{
    public const string FileName = "GameData.dat";
    public const int Version = 1;

    private const float CheckIntervalSeconds = 1;
    private const float SaveIntervalSeconds = 60;

    private GameSaveData? _data;
    private bool _isApplicationClosed;
    private int _timerId1SId;
    private int _timerId60SId;
    private long _quitAskedInFrame = -1;
    private bool _isQuitDemanded;

    /// <summary>All game state. A reload replaces it, so ask for it each time instead of keeping a repository.</summary>
    public GameSaveData Data => _data ?? throw new InvalidOperationException("The game archive is not loaded yet.");

    public override bool IsLoaded => _data is not null;

    public bool IsSessionRunning { get; private set; }

    protected override string ArchiveFileName => FileName;

    public override GameSaveData LoadFromArchiveFile()
    {
        var path = GetArchiveFilePath();
        var data = FileUtility.HasData(path)
            ? FileUtility.ReadData<GameSaveData>(path) ?? throw new InvalidDataException("读取游戏存档失败，游戏存档可能损坏")
            : new GameSaveData { Version = Version };
        data.TryInit();
        return data;
    }

    /// <summary>False when nothing was written; the previous file is then still whole.</summary>
    public bool SaveToArchiveFile()
    {
        if (_data is null)
            return false;
        if (IsSessionRunning)
            _data.OnlineTime.ResetSession();
        return Write(_data);
    }

    /// <summary>The session's save: the game, and the account too while its file may lack it. False if either failed.</summary>
    public bool SaveSession()
    {
        var isGameSaved = SaveToArchiveFile();
        var account = AccountMgr.Instance;
        return (!account.NeedsRewrite || account.SaveToArchiveFile()) && isGameSaved;
    }

    public void StartGameSession()
    {
        if (IsSessionRunning)
            return;
        IsSessionRunning = true;
        _isApplicationClosed = false;
        try
        {
            ResetDailyData();
            CountOnlineTimeFromNow();
            CancelAllNotification();
        }
        finally
        {
            // Entering again skips all of this, so a failure above must not leave the run without its saves.
            StartTimer();
        }

        // The first encoding compiles the serialiser, which takes several frames: better now than in the middle of a battle.
        FileUtility.Encode(Data);
    }

    public void StartTimer()
    {
        _timerId1SId = GameModule.Timer.AddTimer(ExecTimerPer1S, CheckIntervalSeconds, isLoop: true, isUnscaled: true);
        _timerId60SId = GameModule.Timer.AddTimer(ExecTimerPer60S, SaveIntervalSeconds, isLoop: true, isUnscaled: true);
    }

    public void StopTimer()
    {
        GameModule.Timer.RemoveTimer(_timerId1SId);
        GameModule.Timer.RemoveTimer(_timerId60SId);
        _timerId1SId = 0;
        _timerId60SId = 0;
    }

    public void PerformPerSecondChecks() => Data.TreasureHunt.TryAutoAddHammer();

    /// <summary>Runs every reset that has fallen due; each one keeps its own stamp.</summary>
    public void ResetDailyData()
    {
        var data = Data;
        data.Recruit.TryResetDailyRecruitCount();
        data.Store.TryResetDailyVoucher();
        data.RandomShop.TryResetTodayAdRefreshCount();
        data.Turntable.TryResetDailyDrawCount();
        data.Quest.TryResetDailyQuests();
        data.Quest.TryResetWeeklyQuests();
        data.IdleTime.TryResetTodayQuickIdleCount();
        data.OnlineTime.TryResetDailyOnlineTime();
        data.SignIn.TryResetWeeklySignIn();
        data.RivalTower.TryResetDailyRivalTowerReward();
        data.MysticRealm.TryResetDailyAttempts();
        data.DarkPortal.TryResetDailyAttempts();
        data.BossChallenge.TryResetDailyAttempts();
    }

    public void CancelAllNotification() => AndroidNotificationUtility.CancelAllScheduledNotifications();

    /// <summary>Follows the game into the background and back. A focus loss and a pause in a row act once.</summary>
    public void HandleApplicationStatus(bool isClose)
    {
        if (!IsSessionRunning || isClose == _isApplicationClosed)
            return;
        _isApplicationClosed = isClose;
        if (isClose)
        {
            SaveBeforeLeaving();
            Data.OnlineTime.SuspendSession();
            Data.IdleTime.ScheduleMaxIdleTimeNotification();
        }
        else
        {
            CountOnlineTimeFromNow();
            CancelAllNotification();
        }
    }

    /// <summary>The game ends itself, as when today's play time is up: it quits as a close does, but a save that fails
    /// leaves the player only the choice between trying again and quitting anyway.</summary>
    public void DemandQuit()
    {
        _isQuitDemanded = true;

        // Not a close that the window manager sent twice: a close in this same frame must not keep the question's way back.
        _quitAskedInFrame = -1;
        Application.RequestQuit();
    }

    internal override void Adopt(GameSaveData data)
    {
        _data = data;
        if (IsSessionRunning)
            CountOnlineTimeFromNow();
    }

    protected override void OnLoad()
    {
        Application.PauseChanged += OnPauseChanged;
        Application.FocusChanged += OnFocusChanged;
        Application.QuitRequested += OnQuitRequested;
    }

    protected override void OnDestroy()
    {
        Application.PauseChanged -= OnPauseChanged;
        Application.FocusChanged -= OnFocusChanged;
        Application.QuitRequested -= OnQuitRequested;
        base.OnDestroy();
    }

    /// <summary>Quitting ends with a pause. It must save even in the background, where the game has gone on earning.</summary>
    private void OnPauseChanged(bool isPaused)
    {
        if (Application.IsQuitting && IsSessionRunning && _isApplicationClosed)
            SaveBeforeLeaving();
        else
            HandleApplicationStatus(isPaused);
    }

    private void OnFocusChanged(bool hasFocus) => HandleApplicationStatus(!hasFocus);

    /// <summary>Closing the window saves first: a game that cannot be saved asks the player before it lets go.</summary>
    private bool OnQuitRequested()
    {
        // The window manager may ask twice for one close.
        if (_quitAskedInFrame == Time.FrameCount)
            return false;
        if (!IsSessionRunning || SaveSession())
            return true;
        _quitAskedInFrame = Time.FrameCount;
        SaveFailedQuitWindow.Show(canGoBack: !_isQuitDemanded);
        return false;
    }

    /// <summary>The last save of a program that stops, or goes where it may be stopped unseen.</summary>
    private void SaveBeforeLeaving()
    {
        if (SaveSession() || !Application.IsQuitting)
            return;

        // Nobody is left to ask: the player chose to quit anyway, or the system is ending the game.
        if (!SaveSession())
            Log.Error("The game stops unsaved: the disk refused its archive twice, and what was played since the last save is lost.");
    }

    private void ExecTimerPer1S()
    {
        PerformPerSecondChecks();
        ResetDailyData();
    }

    private void ExecTimerPer60S() => SaveSession();

    private void CountOnlineTimeFromNow()
    {
        if (_isApplicationClosed)
            Data.OnlineTime.SuspendSession();
        else
            Data.OnlineTime.ResumeSession();
    }
}
