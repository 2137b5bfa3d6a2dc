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

    /// <summary>All game state. A reload replaces it, so ask for it each time instead of keeping a repository.</summary>
    public GameSaveData Data => _data ?? throw new InvalidOperationException("The game archive is not loaded yet.");

    public bool IsLoaded => _data is not null;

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
        return FileUtility.WriteData(GetArchiveFilePath(), _data);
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
            SaveToArchiveFile();
            Data.OnlineTime.SuspendSession();
            Data.IdleTime.ScheduleMaxIdleTimeNotification();
        }
        else
        {
            CountOnlineTimeFromNow();
            CancelAllNotification();
        }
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
    }

    protected override void OnDestroy()
    {
        Application.PauseChanged -= OnPauseChanged;
        Application.FocusChanged -= OnFocusChanged;
        base.OnDestroy();
    }

    /// <summary>Quitting ends with a pause. It must save even in the background, where the game has gone on earning.</summary>
    private void OnPauseChanged(bool isPaused)
    {
        if (Application.IsQuitting && IsSessionRunning && _isApplicationClosed)
            SaveToArchiveFile();
        else
            HandleApplicationStatus(isPaused);
    }

    private void OnFocusChanged(bool hasFocus) => HandleApplicationStatus(!hasFocus);

    private void ExecTimerPer1S()
    {
        PerformPerSecondChecks();
        ResetDailyData();
    }

    private void ExecTimerPer60S() => SaveToArchiveFile();

    private void CountOnlineTimeFromNow()
    {
        if (_isApplicationClosed)
            Data.OnlineTime.SuspendSession();
        else
            Data.OnlineTime.ResumeSession();
    }
}
