namespace GameLogic;

/// <summary>The icons of one unit's buffs, one for each kind however many copies it has.</summary>
public sealed class HeroBattleBuffBarWidget : UIWidget
{
    private readonly OrderedDictionary<int, BuffUIData> _buffUIDatas = [];

    /// <summary>The entries' icons in order, then the spare ones, hidden until the next buff needs one.</summary>
    private readonly List<HeroBattleBuffItemWidget> _buffItems = [];

    private Node _itemHeroBattleBuffItemWidget = null!;
    private BattleUnit? _battleUnit;

    public void InitBattleUnit(BattleUnit battleUnit)
    {
        _battleUnit = battleUnit;
        UpdateBuffUI(battleUnit);
    }

    protected override void ScriptGenerator() => _itemHeroBattleBuffItemWidget = BindNode("_itemHeroBattleBuffItemWidget");

    protected override void RegisterEvent() => AddUIEvent(IBattleUnitLogicEvent_Event.OnBattleUnitBuffChanged, UpdateBuffUI);

    private void UpdateBuffUI(BattleUnit unit)
    {
        if (unit != _battleUnit)
            return;
        var shownBefore = _buffUIDatas.Count;
        BuffUIData.Regroup(unit.Buffs, _buffUIDatas);

        while (_buffItems.Count < _buffUIDatas.Count)
            _buffItems.Add(CreateWidgetByTemplate<HeroBattleBuffItemWidget>(_itemHeroBattleBuffItemWidget));
        for (var i = 0; i < _buffItems.Count; i++)
            _buffItems[i].SetItemData(i < _buffUIDatas.Count ? _buffUIDatas.GetAt(i).Value : null);
        if (_buffUIDatas.Count != shownBefore)
            Layout.RebuildNow(RectTransform);
    }
}
