/*
 * Lists the player's items by tab in a grid that is padded with empty slots. SelectTab is the path
 * for a change of tab: it stores the filter, adjusts the button and the well, slides the highlight
 * and rebuilds the list from the top. An inventory change goes straight to RefreshList and keeps
 * the scroll position. Both read _filterType, so it has to be set before the list is built.
 */
namespace GameLogic;

/// <summary>The player's items in four tabs; a tap on one opens its info window.</summary>
public sealed class BagWindow : UIMaskWindow
{
    public const int ItemCountPerRow = 5;

    /// <summary>Where the well's foot stands above the frame's, and above the dismantle button on the equipment tab.</summary>
    public const float WellBottom = 64;

    public const float WellBottomAboveButton = Kit.PopupFooter;

    /// <summary>
    /// Seven rows of five give at least 35 slots, so a nearly empty bag still shows a full grid.
    /// </summary>
    private const int MinRows = 7;

    private UILoopGridWidget<ItemSlotWidget, ItemSlotData> _loopGridBag = null!;
    private RectTransform _rectTabItemCover = null!;
    private RectTransform _rectWell = null!;
    private Button _btnDismantle = null!;
    private Node _goReddotItem = null!;
    /// <summary>
    /// Starts as None, which matches no button, so the first SelectTab from OnCreate gets past the
    /// check for an unchanged tab.
    /// </summary>
    private FilterType _filterType;
    /// <summary>
    /// Kept so that a slide still under way can be stopped before the next one starts or when the
    /// window is destroyed.
    /// </summary>
    private Tween? _currentTween;

    /// <summary>The tabs.</summary>
    public enum FilterType { None, Items, HeroShards, Glyphs, Equipments }

    private static InventoryRep InventoryRep => GameSaveMgr.Instance.Data.Inventory;

    /// <summary>Where a tab and its highlight stand on the tab bar.</summary>
    public static float TabX(FilterType tab) => tab switch
    {
        FilterType.HeroShards => -116,
        FilterType.Glyphs => 116,
        FilterType.Equipments => 350,
        _ => -350,
    };

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/TabBar/_btnItem", () => SelectTab(FilterType.Items));
        BindButton("Panel/TabBar/_btnHeroShard", () => SelectTab(FilterType.HeroShards));
        BindButton("Panel/TabBar/_btnGlyph", () => SelectTab(FilterType.Glyphs));
        BindButton("Panel/TabBar/_btnEquipment", () => SelectTab(FilterType.Equipments));
        // Hidden or shown by SelectTab, since bulk dismantling applies to equipment alone.
        _btnDismantle = BindButton("Panel/_btnDismantle", () => GameModule.UI.ShowUIAsync<EquipDismantleWindow>());
        _rectTabItemCover = BindRect("Panel/TabBar/_rectTabItemCover");
        _rectWell = BindRect("Panel/Well");
        _goReddotItem = BindNode("Panel/TabBar/_btnItem/_goReddotItem");
        _loopGridBag = BindWidget<UILoopGridWidget<ItemSlotWidget, ItemSlotData>>("Panel/Well/_loopGridBag");
    }

    protected override void RegisterEvent() =>
        AddUIEvent(IInventoryLogicEvent_Event.OnInventoryChanged, () => RefreshList(resetPos: false));

    protected override void OnCreate() => SelectTab(FilterType.Items);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _currentTween?.Kill();
    }

    /// <summary>
    /// Item types without a tab of their own fall to the items tab, so a new ItemType shows up
    /// there until it gets a case.
    /// </summary>
    private static FilterType TabOf(ItemData item) => item.ItemType switch
    {
        ItemType.HeroShard => FilterType.HeroShards,
        ItemType.Glyph => FilterType.Glyphs,
        ItemType.Equipment => FilterType.Equipments,
        _ => FilterType.Items,
    };

    private void SelectTab(FilterType tab)
    {
        // Tapping the open tab again does nothing, which keeps the player's scroll position.
        if (tab == _filterType)
            return;
        _filterType = tab;
        _btnDismantle.Node.SetActive(tab == FilterType.Equipments);
        // OffsetMin holds the left and bottom offsets. Changing Y alone lifts the well's foot to
        // make room for the button and leaves the left edge where it was.
        _rectWell.OffsetMin = _rectWell.OffsetMin with { Y = tab == FilterType.Equipments ? WellBottomAboveButton : WellBottom };
        MoveTabCover(TabX(tab));
        RefreshList(resetPos: true);
    }

    private void MoveTabCover(float x)
    {
        _currentTween?.Kill();
        _currentTween = _rectTabItemCover.SlideTo(x);
    }

    private List<ItemData> FilterItemsBasedOnType()
    {
        // The query is lazy and runs when one of the lists below is built, so it reads the
        // inventory and the filter as they are at that moment.
        var items = InventoryRep.Items.Where(item => TabOf(item) == _filterType);
        // Shards and glyphs go by ascending quality, and equal qualities keep their inventory
        // order because OrderBy is stable. Other tabs go by id first, so stacks of the same item
        // stand together.
        return _filterType is FilterType.HeroShards or FilterType.Glyphs
            ? [.. items.OrderBy(item => item.ItemQuality)]
            : [.. items.OrderBy(item => item.Id).ThenBy(item => item.ItemQuality)];
    }

    private void RefreshList(bool resetPos)
    {
        var items = FilterItemsBasedOnType();
        // With 3 items there are 35 slots, and from index 3 on ElementAtOrDefault gives null,
        // which makes an empty slot. With 40 items there are 40 slots and no padding.
        var itemSlotDatas = Enumerable.Range(0, Math.Max(items.Count, MinRows * ItemCountPerRow))
            .Select(index => new ItemSlotData
            {
                ItemData = items.ElementAtOrDefault(index),
                SourceType = ItemInfoSourceType.Bag,
                CanOpenItemInfo = true,
            })
            .ToList();
        _loopGridBag.SetDatas(itemSlotDatas, resetPos: resetPos);
        // The dot points the player to the items tab, so it goes out while that tab is open. It is
        // worked out again at each refresh, which covers both tab changes and inventory changes.
        _goReddotItem.SetActive(_filterType != FilterType.Items && InventoryRep.HasAnyReddotItem());
    }
}
