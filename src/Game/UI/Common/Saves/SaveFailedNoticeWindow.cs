namespace GameLogic;

/// <summary>Stays above everything while the disk refuses the archives, and lets the game be played beneath it.</summary>
/// <remarks>
/// It sits over the sky of the main screen, but moves to the foot of the screen while it would hide less of the popups
/// beneath it there: first of their titles, then of the rest, so that a short popup stays in full sight and a tall one keeps
/// its title.
/// </remarks>
[Window(UILayer.System, hideTimeToClose: WindowAttribute.NeverClose)]
public sealed class SaveFailedNoticeWindow : UIWindow
{
    public const string Message = "最近的进度尚未保存，请检查磁盘空间，游戏会自动重试。";

    /// <summary>Before the game is entered nothing has been played, and a refused write leaves the pair on the disk as it was.</summary>
    public const string LaunchMessage = "本地存档完好，请检查磁盘空间后重试。";

    /// <summary>From the sky of the main screen down to the foot, in screen units.</summary>
    private const float FootDrop = 1220;

    private readonly List<(Rect Title, Rect Frame)> _popups = [];
    private RectTransform _panel = null!;
    private Text _message = null!;
    private Vector2 _skyPosition;
    private Rect _skyRect;

    private static bool IsSaveFailing =>
        (GameSaveMgr.IsValid && GameSaveMgr.Instance.HasFailedToWrite) || (AccountMgr.IsValid && AccountMgr.Instance.HasFailedToWrite);

    private static bool IsInGame => GameSaveMgr.IsValid && GameSaveMgr.Instance.IsSessionRunning;

    /// <summary>Puts the notice up after a failed save and takes it down after a good one.</summary>
    /// <remarks>A notice that the player closed is only hidden, so that it stays away until the saves have recovered.</remarks>
    public static void Follow()
    {
        if (!IsSaveFailing)
            GameModule.UI.CloseUI<SaveFailedNoticeWindow>();
        else if (!GameModule.UI.HasWindow<SaveFailedNoticeWindow>())
            GameModule.UI.ShowUIAsync<SaveFailedNoticeWindow>();
    }

    protected override void ScriptGenerator()
    {
        _panel = BindRect("_rectPanel");
        _message = Bind<Text>("_rectPanel/_tmpMessage");
        _skyPosition = _panel.AnchoredPosition;
        BindButton("_rectPanel/_btnClose", Hide);
    }

    protected override void OnUpdate()
    {
        _message.Content = IsInGame ? Message : LaunchMessage;
        if (_panel.AnchoredPosition == _skyPosition)
            _skyRect = _panel.WorldRect;
        FindPopups();
        var footRect = _skyRect with { Y = _skyRect.Y - FootDrop * _skyRect.Height / _panel.Rect.Height };
        var place = Hides(footRect).CompareTo(Hides(_skyRect)) < 0 ? _skyPosition - new Vector2(0, FootDrop) : _skyPosition;
        if (place != _panel.AnchoredPosition)
            _panel.AnchoredPosition = place;
    }

    /// <summary>The popups beneath, each a frame that a popup's template made with a ribbon for its title.</summary>
    private void FindPopups()
    {
        _popups.Clear();
        foreach (var window in GameModule.UI.Windows)
        {
            if (window == this || !window.Visible)
                continue;
            foreach (var frame in window.Node.Children)
            {
                if (frame.Find("Ribbon") is { ActiveInHierarchy: true } ribbon)
                    _popups.Add((ribbon.RectTransform.WorldRect, frame.RectTransform.WorldRect));
            }
        }
    }

    /// <summary>How much of the popups the place hides: how many of their titles, and how much of their frames.</summary>
    private (int Titles, float Area) Hides(Rect place)
    {
        var hidden = (Titles: 0, Area: 0f);
        foreach (var (title, frame) in _popups)
        {
            hidden.Titles += title.Overlaps(place) ? 1 : 0;
            var covered = frame.Intersect(place);
            hidden.Area += covered.Width * covered.Height;
        }

        return hidden;
    }
}
