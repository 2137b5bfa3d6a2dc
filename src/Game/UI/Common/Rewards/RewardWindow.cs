/*
 * Fills a scrolling grid with one slot per reward and replays the entrance on each refresh. Slots
 * are created on demand from a hidden template, then kept and reused until the window is
 * destroyed. Tapping the mask only hides the window, so OnRefresh and UpdateUI must overwrite or
 * hide whatever the previous reward left behind.
 */
namespace GameLogic;

/// <summary>What the reward popup shows.</summary>
public sealed class RewardParams
{
    public List<ItemData> Items { get; set; } = [];

    /// <summary>Whether the slots pop in one after another instead of together.</summary>
    public bool IsShowAnimation { get; set; }
}

/// <summary>Celebrates what the player has just received; the latest reward replaces the one on screen.</summary>
[Window(hideTimeToClose: WindowAttribute.NeverClose)]
public sealed class RewardWindow : UIMaskWindow
{
    public const int Columns = 5;
    public const float SlotSize = 168;
    public const float SlotGap = 20;
    public const float MinContentHeight = 815;

    private const float ContentMargin = 50;
    private const float PopInterval = 0.075f;
    private const int SlotsWithEffect = 20;

    private readonly List<RewardSlotWidget> _cacheSlotWidgets = [];
    private ScrollView _scrollView = null!;
    private RectTransform _rectContent = null!;
    private Node _itemRewardSlotWidget = null!;

    public static void Show(RewardParams data) => GameModule.UI.ShowUIAsync<RewardWindow>(data);

    protected override void ScriptGenerator()
    {
        _scrollView = Bind<ScrollView>("Panel/_scrollView");
        _rectContent = BindRect("Panel/_scrollView/Viewport/_rectContent");
        _itemRewardSlotWidget = BindNode("Panel/_scrollView/Viewport/_rectContent/_itemRewardSlotWidget");
        BindButton("_btnMask", OnClickMaskBtn);
    }

    protected override void OnRefresh()
    {
        base.OnRefresh();
        // The window outlives each reward and may have been left scrolled.
        _scrollView.NormalizedPosition = 1;
        if (UserData is RewardParams reward)
            UpdateUI(reward);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _cacheSlotWidgets.Clear();
    }

    private void UpdateUI(RewardParams reward)
    {
        _itemRewardSlotWidget.SetActive(false);
        var count = reward.Items.Count;
        for (var i = 0; i < count; i++)
        {
            // The index starts at 0 and the list grows by one at a time, so it can reach the count
            // but never pass it.
            if (i == _cacheSlotWidgets.Count)
                _cacheSlotWidgets.Add(CreateWidgetByTemplate<RewardSlotWidget>(_itemRewardSlotWidget, _rectContent.Node));
            var slot = _cacheSlotWidgets[i];
            slot.Visible = true;
            slot.SetItem(reward.Items[i]);
            // When animated, the third slot waits 2 x 0.075 = 0.15 s. Otherwise the first 20 pop
            // together and later ones appear at full size at once.
            slot.PlayAnimation(reward.IsShowAnimation ? i * PopInterval : 0, playFx: i < SlotsWithEffect, reward.IsShowAnimation);
        }
        // After 12 rewards, a list of 5 leaves slots 5 to 11 to hide.
        HideSlotsFrom(count);

        // Rounds up: 23 items make 5 rows, 5 x 168 + 4 x 20 + 50 = 970 high. An empty list gives
        // 30, which the minimum raises to 815.
        var rows = (count + Columns - 1) / Columns;
        _rectContent.SetSize(Axis.Vertical, MathF.Max(rows * SlotSize + (rows - 1) * SlotGap + ContentMargin, MinContentHeight));
    }

    private void OnClickMaskBtn()
    {
        Hide();
        // Stops the tweens too, which hiding the window does not do here.
        HideSlotsFrom(0);
    }

    private void HideSlotsFrom(int first)
    {
        foreach (var slot in _cacheSlotWidgets.Skip(first))
        {
            slot.StopAnimation();
            slot.Visible = false;
        }
    }
}
