namespace GameLogic;

/// <summary>Keeps the tree of red dots in step with the save, and the badges on the screen in step with the tree.</summary>
public sealed class ReddotMgr : Singleton<ReddotMgr>
{
    private const char PathSlash = '/';
    private const float PollSeconds = 1;
    private const float DebounceSeconds = 0.25f;
    private const float LowPowerDebounceSeconds = 1;

    private readonly OrderedDictionary<string, Func<bool>> _reddotConditions = [];

    // The badges and the tree's nodes, both by full path.
    private readonly Dictionary<string, List<Reddot>> _reddotDic = [];
    private readonly Dictionary<string, ReddotData> _reddotDataDic = [];
    private int _pollTimerId;
    private int _pendingPassId;

    /// <summary>The leaves, in the order they are evaluated.</summary>
    public IReadOnlyList<string> LeafPaths => _reddotConditions.Keys;

    public void RegisterCondition(string path, Func<bool> condition) => _reddotConditions[path] = condition;

    /// <summary>Evaluates every leaf after a short wait in game time; asking again during the wait starts it over.</summary>
    public void RefreshAllReddots()
    {
        if (IdleLockMgr.Instance.IsLocked)
            return;
        var wait = Prefs.GetBool(Constant.Setting.LowPowerMode) ? LowPowerDebounceSeconds : DebounceSeconds;
        GameModule.Timer.RemoveTimer(_pendingPassId);
        _pendingPassId = GameModule.Timer.AddTimer(RunPass, wait);
    }

    /// <summary>Pushes a node's stored state to its badges again; no condition is evaluated.</summary>
    public void RefreshShow(string path) => FindReddotData(path)?.RefreshShow();

    public void SetRedDotData(bool isShow, string? path)
    {
        if (!string.IsNullOrEmpty(path))
            BuildNode(path).SetShow(isShow, manual: true);
    }

    /// <summary>The node of the longest prefix of the path that is in the tree, or null.</summary>
    public ReddotData? FindReddotData(string? path) =>
        string.IsNullOrEmpty(path) ? null : _reddotDataDic.GetValueOrDefault(path) ?? FindReddotData(ParentPath(path));

    public void RegisterRedDotUI(Reddot reddot)
    {
        if (!_reddotDic.TryGetValue(reddot.Path, out var badges))
            _reddotDic[reddot.Path] = badges = [];
        if (!badges.Contains(reddot))
            badges.Add(reddot);
    }

    public void UnRegisterRedDotUI(Reddot reddot)
    {
        if (_reddotDic.TryGetValue(reddot.Path, out var badges) && badges.Remove(reddot) && badges.Count == 0)
            _reddotDic.Remove(reddot.Path);
    }

    public void ClearReddotData()
    {
        _reddotDic.Clear();
        _reddotDataDic.Clear();
    }

    public bool CheckMainWindowDailyQuestCondition() => ReddotConditions.HasDailyQuestReward();

    public bool CheckMainWindowWeeklyQuestCondition() => ReddotConditions.HasWeeklyQuestReward();

    protected override void OnInit()
    {
        RegisterEvents();
        InitializeConditions();
        RefreshAllReddots();
        _pollTimerId = GameModule.Timer.AddTimer(Poll, PollSeconds, isLoop: true, isUnscaled: true);
    }

    protected override void OnRelease()
    {
        GameModule.Timer.RemoveTimer(_pollTimerId);
        GameModule.Timer.RemoveTimer(_pendingPassId);
    }

    private static string? ParentPath(string path) => path.LastIndexOf(PathSlash) is >= 0 and var end ? path[..end] : null;

    private void RegisterEvents()
    {
        GameEvent.AddEventListener(IInventoryLogicEvent_Event.OnInventoryChanged, RefreshAllReddots);
        GameEvent.AddEventListener(IInventoryLogicEvent_Event.OnResourceChanged, _ => RefreshAllReddots());
        GameEvent.AddEventListener(ICampLogicEvent_Event.OnCampLevelUp, _ => RefreshAllReddots());
        GameEvent.AddEventListener(IHeroLogicEvent_Event.OnNewHeroUnlocked, _ => RefreshAllReddots());
        GameEvent.AddEventListener(ITaskLogicEvent_Event.OnQuestStatusChanged, RefreshAllReddots);
        GameEvent.AddEventListener(ITaskLogicEvent_Event.OnAchievementStatusChanged, RefreshAllReddots);
    }

    private void InitializeConditions()
    {
        foreach (var (path, condition) in ReddotConditions.All)
            RegisterCondition(path, condition);
    }

    // In low-power mode the wait is as long as the poll, so restarting a pending pass would keep it from ever running.
    private void Poll()
    {
        if (_pendingPassId == 0)
            RefreshAllReddots();
    }

    private void RunPass()
    {
        _pendingPassId = 0;
        foreach (var (path, condition) in _reddotConditions)
            SetRedDotData(condition(), path);
    }

    private ReddotData BuildNode(string path)
    {
        if (_reddotDataDic.TryGetValue(path, out var node))
            return node;

        node = _reddotDataDic[path] = new ReddotData(path, SetReddotUIShow);
        if (ParentPath(path) is { } parentPath)
            BuildNode(parentPath).AddChild(node);
        return node;
    }

    private void SetReddotUIShow(ReddotData node)
    {
        if (!_reddotDic.TryGetValue(node.Key, out var badges))
            return;
        for (var i = 0; i < badges.Count; i++)
            badges[i].SetReddotShow(node.Show);
    }
}
