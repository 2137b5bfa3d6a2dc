/*
 * Shows one unit's health, rage and buffs on a reusable bar. Init binds the unit and subscribes to
 * three events; as these can concern other units too, each handler first checks that the unit is
 * its own. The events change the values and icons, while position and width are read again in each
 * late update as long as the bar is visible. Recycle ends the subscriptions and gives the icons
 * back.
 */
namespace GameLogic;

/// <summary>The health, rage and buffs over an enemy's head.</summary>
public sealed class BattleUnitStatusItem : Component
{
    private const float FrameWidth = 4;

    /// <summary>
    /// The unit's buffs as last regrouped, under the same ids as _buffItems; an icon whose id is
    /// missing here counts as unused.
    /// </summary>
    private readonly OrderedDictionary<int, BuffUIData> _buffUIDatas = [];
    private readonly Dictionary<int, BattleUnitBuffItem> _buffItems = [];
    private CanvasGroup _canvasGroup = null!;
    private RectTransform _buffBarRect = null!;
    private Slider _healthBarSlider = null!;
    private Slider _rageBarSlider = null!;
    private BattleUnit _battleUnit = null!;

    public void Init(BattleUnit battleUnit)
    {
        _battleUnit = battleUnit;

        // Under the floating texts.
        Node.SetAsFirstSibling();

        // The dark portal's crowd is hard enough to read without a second bar.
        _rageBarSlider.Node.SetActive(BattleMgr.Instance.BattleType != BattleType.DarkPortal);
        UpdateUI();
        // Set outright, because the handlers only run on later changes and a reused bar would
        // still show its previous unit's values.
        _healthBarSlider.Value = 1;
        _rageBarSlider.Value = 0;
        // Each Init needs its Recycle, which removes these same three handlers; otherwise the bar
        // would go on reacting after its release.
        GameEvent.AddEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitBuffChanged, OnBattleUnitBuffChanged);
        GameEvent.AddEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitHealthChanged, OnBattleUnitHealthChanged);
        GameEvent.AddEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitRageChanged, OnBattleUnitRageChanged);
    }

    public void ShowUI()
    {
        _canvasGroup.Alpha = 1;
        // Late updates pass over a hidden bar, so its place may be out of date by the time it is
        // shown again.
        UpdateUI();
    }

    public void HideUI() => _canvasGroup.Alpha = 0;

    /// <summary>Lets go of the unit and the icons; the caller pools the bar itself.</summary>
    public void Recycle()
    {
        // Emptied first, so that RecycleUnusedIcons finds no id in use and gives back all the
        // icons.
        _buffUIDatas.Clear();
        RecycleUnusedIcons();
        GameEvent.RemoveEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitBuffChanged, OnBattleUnitBuffChanged);
        GameEvent.RemoveEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitHealthChanged, OnBattleUnitHealthChanged);
        GameEvent.RemoveEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitRageChanged, OnBattleUnitRageChanged);
    }

    protected override void OnCreate()
    {
        _canvasGroup = Node.GetComponent<CanvasGroup>()!;
        _buffBarRect = Node.Find("_buffBarRect")!.RectTransform;
        _healthBarSlider = Node.Find("_healthBarSlider")!.GetComponent<Slider>()!;
        _rageBarSlider = Node.Find("_rageBarSlider")!.GetComponent<Slider>()!;
    }

    protected override void OnLateUpdate()
    {
        // There is no unit before the first Init, although the field is declared as not null.
        if (_battleUnit != null && _canvasGroup.Alpha > 0)
        {
            UpdateUI();
        }
    }

    [Template(nameof(BattleUnitStatusItem))]
    private static Node Build() => Node.Rect(nameof(BattleUnitStatusItem)).With<CanvasGroup>().With<BattleUnitStatusItem>().Add(
        Bar("_rageBarSlider", "battle_bar_rage", height: 7, y: 8),
        Bar("_healthBarSlider", "battle_bar_health", height: 13, y: 21),
        Node.Rect("_buffBarRect").Sized(0, BattleUnitBuffItem.Size, y: 54).With<HorizontalLayout>(row =>
        {
            row.Alignment = Alignment.Center;
            row.Spacing = 2;
        }));

    private static Node Bar(string name, string fillSprite, float height, float y)
    {
        var frame = WorldUIParts.Picture("Frame", "battle_bar_frame");
        frame.RectTransform.Stretch(-FrameWidth);
        var fill = WorldUIParts.Picture("Fill", fillSprite, FillMethod.Horizontal);
        fill.RectTransform.Stretch();
        // The width of 0 is only a start; UpdateUI sets it from the unit's UIWidth.
        return Node.Rect(name).Sized(0, height, y: y).Add(frame, fill).With<Slider>(bar => bar.FillRect = fill.RectTransform);
    }

    private void UpdateUI()
    {
        Transform.Position = _battleUnit.StatusUI.UIPosition;
        _healthBarSlider.RectTransform.SetSize(Axis.Horizontal, _battleUnit.StatusUI.UIWidth);
        _rageBarSlider.RectTransform.SetSize(Axis.Horizontal, _battleUnit.StatusUI.UIWidth);
    }

    private void UpdateBuffUI()
    {
        // Taken before icons go and come, for the comparison at the end: going from 3 icons to 4
        // rebuilds the row, while a mere change of stacks does not.
        int iconCount = _buffBarRect.Node.ChildCount;
        BuffUIData.Regroup(_battleUnit.Buffs, _buffUIDatas);
        // Done before the loop spawns anything, so that icons of ended buffs are already back in
        // the pool.
        RecycleUnusedIcons();
        foreach (var (id, entry) in _buffUIDatas)
        {
            if (!_buffItems.TryGetValue(id, out var icon))
            {
                var node = SceneObjectPoolMgr.Instance.Spawn(nameof(BattleUnitBuffItem), _buffBarRect.Node);
                _buffItems[id] = icon = node.GetComponent<BattleUnitBuffItem>()!;
            }

            // Icons that stay are initialised again too, since their stack count or progress may
            // have changed.
            icon.Init(entry);
        }

        if (_buffBarRect.Node.ChildCount != iconCount)
        {
            Layout.RebuildNow(_buffBarRect);
        }
    }

    private void RecycleUnusedIcons()
    {
        foreach (var (id, icon) in _buffItems)
        {
            if (!_buffUIDatas.ContainsKey(id))
            {
                SceneObjectPoolMgr.Instance.Recycle(icon.Node);
                // A Dictionary allows Remove during its own enumeration; adding an entry here
                // would break the loop.
                _buffItems.Remove(id);
            }
        }
    }

    private void OnBattleUnitBuffChanged(BattleUnit unit)
    {
        if (unit == _battleUnit)
        {
            UpdateBuffUI();
        }
    }

    private void OnBattleUnitHealthChanged(BattleUnit unit, double oldHealth, double newHealth)
    {
        if (unit == _battleUnit)
        {
            // The slider takes a share, with 1 as full, so the unit's percentage is read instead
            // of the event's absolute amounts.
            _healthBarSlider.Value = unit.HealthPercent;
        }
    }

    private void OnBattleUnitRageChanged(BattleUnit unit)
    {
        if (unit == _battleUnit)
        {
            _rageBarSlider.Value = unit.Data.RageProgress;
        }
    }
}
