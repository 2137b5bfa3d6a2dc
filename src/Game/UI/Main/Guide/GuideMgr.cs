namespace GameLogic;

/// <summary>Leads a new player through guide lists, one tap at a time.</summary>
/// <remarks>
/// The overlay steps aside for as long as its target is hidden or under another window, and a list is dropped with its
/// window, so the player is never held in front of something that cannot be tapped.
/// </remarks>
public sealed class GuideMgr : SceneSingleton<GuideMgr>
{
    /// <summary>Carries the name of a list whose last target was tapped. The listeners do what the control would have done.</summary>
    public static readonly EventId<string> Finished = new(EventId.Of(typeof(GuideMgr), nameof(Finished)));

    private readonly Queue<GuideDataList> _lists = [];
    private GuideOverlay? _overlay;
    private bool _isRunning;
    private int _stepIndex;
    private Node? _target;

    /// <summary>Shows this list in place of any other.</summary>
    public void Show(GuideDataList list)
    {
        ClearGuideDataLists();
        AddGuideDataList(list);
        ShowGuide();
    }

    public void ClearGuideDataLists()
    {
        _lists.Clear();
        _isRunning = false;
        GoToStep(0);
    }

    public void AddGuideDataList(GuideDataList list) => _lists.Enqueue(list);

    public void ShowGuide()
    {
        if (_overlay == null)
        {
            _overlay = UIModule.Resource.LoadSceneObject(nameof(GuideOverlay), Node).GetComponent<GuideOverlay>()!;
            _overlay.TargetTapped += OnTargetTapped;
        }

        _isRunning = true;
    }

    protected override void OnLateUpdate()
    {
        if (_isRunning && FindReachableTarget() is { } target)
            _overlay!.PointAt(target.RectTransform.ScreenRect, _lists.Peek().Steps[_stepIndex].Text);
        else
            _overlay?.Withdraw();
    }

    private static UIWindow? WindowOf(GuideDataList list)
    {
        var windows = GameModule.UI.Windows;
        for (var i = 0; i < windows.Count; i++)
        {
            if (windows[i].IsPrepare && list.Node.IsChildOf(windows[i].Node))
                return windows[i];
        }

        return null;
    }

    private static bool IsUncovered(UIWindow window)
    {
        var windows = GameModule.UI.Windows;
        for (var i = windows.Count - 1; windows[i] != window; i--)
        {
            if (windows[i].WindowLayer == window.WindowLayer && !windows[i].IsHide)
                return false;
        }

        return window.Visible;
    }

    private Node? FindReachableTarget()
    {
        if (!_lists.TryPeek(out var list))
            return null;
        if (WindowOf(list) is not { IsHide: false } window)
        {
            DropList();
            return null;
        }

        if (_target is not { IsDestroyed: false, ActiveInHierarchy: true })
            _target = FindShown(window.Node, list.Steps[_stepIndex].Target);
        return _target != null && IsUncovered(window) && Screen.SafeArea.Contains(_target.RectTransform.ScreenRect.Center)
            ? _target
            : null;
    }

    private static Node? FindShown(Node root, string name)
    {
        foreach (var child in root.ChildSpan)
        {
            if (child.ActiveSelf && (child.Name == name ? child : FindShown(child, name)) is { } found)
                return found;
        }

        return null;
    }

    private void OnTargetTapped()
    {
        if (!_lists.TryPeek(out var list))
            return;
        if (_stepIndex + 1 < list.Steps.Count)
        {
            GoToStep(_stepIndex + 1);
            return;
        }

        DropList();
        GameModule.Event.Dispatcher.Send(Finished.Value, list.GuideName);
    }

    private void DropList()
    {
        _lists.Dequeue();
        _isRunning = _lists.Count > 0;
        GoToStep(0);
    }

    private void GoToStep(int index)
    {
        _stepIndex = index;
        _target = null;
    }
}
