namespace GameLogic;

/// <summary>Keeps the tree of red dots in step with the save, and the badges on the screen in step with the tree.</summary>
public sealed class ReddotMgr : Singleton<ReddotMgr>
{
#pragma warning disable IDE1006 // The framework's long-standing name, which the rest of the game and its readers know.
    private const char _pathSlash = '/';
#pragma warning restore IDE1006
    private const float PollSeconds = 1;
    private const float DebounceSeconds = 0.25f;
    private const float LowPowerDebounceSeconds = 1;

    private readonly OrderedDictionary<string, Func<bool>> _reddotConditions = [];

    // The roots, by their one segment.
    private readonly Dictionary<string, ReddotData> _reddotDataDic = [];
    private int _pollTimerId;
    private CancellationTokenSource? _refreshTokenSource;

    /// <summary>The leaves, in the order they are evaluated.</summary>
    public IReadOnlyList<string> LeafPaths => _reddotConditions.Keys;

    /// <summary>The badges, by the path that each follows.</summary>
    internal Dictionary<string, List<Reddot>> ReddotDic { get; } = [];

    public void RegisterCondition(string path, Func<bool> condition) => _reddotConditions[path] = condition;

    /// <summary>Evaluates every leaf after a short wait in game time; asking again during the wait starts it over.</summary>
    public void RefreshAllReddots()
    {
        if (IdleLockMgr.Instance.IsLocked)
            return;
        EndWait();
        _refreshTokenSource = new CancellationTokenSource();
        RefreshReddotsAsync(_refreshTokenSource.Token).Forget();
    }

    /// <summary>Pushes a node's stored state to its badges again; no condition is evaluated.</summary>
    public void RefreshShow(string path) => FindReddotData(path)?.RefreshShow();

    public void SetRedDotData(bool isShow, string? path)
    {
        if (string.IsNullOrEmpty(path))
            return;
        if (FindRoot(path) is not { } root)
        {
            root = new ReddotData(NextKey(path, null).ToString(), this);
            _reddotDataDic.Add(root.Key, root);
        }

        BuildNode(isShow, root, path);
    }

    /// <summary>The node of the longest prefix of the path that is in the tree, or null.</summary>
    public ReddotData? FindReddotData(string? path)
    {
        if (string.IsNullOrEmpty(path) || FindRoot(path) is not { } node)
            return null;
        while (node.Key.Length < path.Length && node.TryGetChild(NextKey(path, node), out var child))
            node = child;
        return node;
    }

    public void RegisterRedDotUI(Reddot reddot)
    {
        if (!ReddotDic.TryGetValue(reddot.Path, out var badges))
            ReddotDic[reddot.Path] = badges = [];
        if (!badges.Contains(reddot))
            badges.Add(reddot);
    }

    public void UnRegisterRedDotUI(Reddot reddot)
    {
        if (ReddotDic.TryGetValue(reddot.Path, out var badges) && badges.Remove(reddot) && badges.Count == 0)
            ReddotDic.Remove(reddot.Path);
    }

    public void ClearReddotData()
    {
        ReddotDic.Clear();
        _reddotDataDic.Clear();
    }

    public bool CheckMainWindowDailyQuestCondition() => ReddotConditions.CheckMainWindowDailyQuestCondition();

    public bool CheckMainWindowWeeklyQuestCondition() => ReddotConditions.CheckMainWindowWeeklyQuestCondition();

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
        EndWait();
    }

    // Keys are cut from the path without copying it: every leaf is set once a second.
    private static ReadOnlySpan<char> NextKey(string path, ReddotData? parent) =>
        path.IndexOf(_pathSlash, parent == null ? 0 : parent.Key.Length + 1) is >= 0 and var end ? path.AsSpan(0, end) : path;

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
        if (_refreshTokenSource == null)
            RefreshAllReddots();
    }

    private void EndWait()
    {
        using var source = _refreshTokenSource;
        _refreshTokenSource = null;
        source?.Cancel();
    }

    private async Task RefreshReddotsAsync(CancellationToken token)
    {
        await Tasks.Delay(Prefs.GetBool(Constant.Setting.LowPowerMode) ? LowPowerDebounceSeconds : DebounceSeconds, token);
        EndWait();
        foreach (var (path, condition) in _reddotConditions)
            SetRedDotData(condition(), path);
    }

    private ReddotData? FindRoot(string path) =>
        _reddotDataDic.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(NextKey(path, null), out var root) ? root : null;

    /// <summary>Follows the path down from a node on it, adding the nodes that are missing, and sets the last one.</summary>
    private void BuildNode(bool isShow, ReddotData parent, string path)
    {
        if (parent.Key.Length == path.Length)
        {
            parent.SetShow(isShow, manual: true);
            return;
        }

        var key = NextKey(path, parent);
        if (!parent.TryGetChild(key, out var node))
        {
            node = new ReddotData(key.ToString(), this);
            parent.AddChild(node);
        }

        BuildNode(isShow, node, path);
    }
}
