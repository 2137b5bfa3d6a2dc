/*
 * UpdateUI builds the list from the bag and compares each piece with the one worn in the slot. A
 * tap puts the piece on at once if the slot is empty; otherwise EquipCompareWindow opens with
 * Equip as its confirm action. Both ways end in Equip, which makes the swap and then rebuilds the
 * list.
 */
namespace GameLogic;

/// <summary>The slot to fill, and whose it is.</summary>
public sealed class EquipChangeParams
{
    public EquipmentType EquipmentType { get; init; }
    public int HeroId { get; init; }
}

/// <summary>Lists the bag's pieces for one slot of a hero, and puts on the one that is tapped.</summary>
public sealed class EquipChangeWindow : UIMaskWindow
{
    private UILoopGridWidget<ItemSlotWidget, ItemSlotData> _loopGridEquipment = null!;
    private EquipSlotWidget _currentEquipment = null!;
    private Node _goEmpty = null!;
    private EquipChangeParams? _params;

    private static HeroRep HeroRep => GameSaveMgr.Instance.Data.Hero;

    /// <summary>
    /// Hero, slot and worn piece are looked up on each read, so UpdateUI shows the new state after
    /// a swap without any field to refresh.
    /// </summary>
    private HeroData? HeroData => _params == null ? null : HeroRep.GetHeroDataByHeroId(_params.HeroId);

    private EquipmentType SlotType => _params?.EquipmentType ?? EquipmentType.None;

    private EquipmentData? EquipmentData => HeroData?.EquipmentDatas.GetValueOrDefault(SlotType);

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        _currentEquipment = BindWidget<EquipSlotWidget>("Panel/Worn/CurrentEquipment");
        _loopGridEquipment = BindWidget<UILoopGridWidget<ItemSlotWidget, ItemSlotData>>("Panel/ListBg/_loopGridEquipment");
        _goEmpty = BindNode("Panel/ListBg/_goEmpty");
    }

    protected override void OnCreate()
    {
        _params = UserData as EquipChangeParams;
        if (_params != null)
            UpdateUI();
    }

    private void UpdateUI()
    {
        var worn = EquipmentData;
        var itemSlotDatas = GameSaveMgr.Instance.Data.Inventory.Items.OfType<EquipmentData>()
            .Where(piece => piece.EquipmentType == SlotType)
            .OrderByDescending(piece => piece.ItemQuality).ThenByDescending(piece => piece.Level)
            .Select(piece => new ItemSlotData
            {
                ItemData = piece,
                SourceType = ItemInfoSourceType.HeroHall,
                IsShowUpArrow = HeroRep.Beats(piece, worn),
                OnClickContent = OnClickItem,
            })
            .ToList();
        // Keeps the scroll position, so the list does not jump to the top after each swap.
        _loopGridEquipment.SetDatas(itemSlotDatas, resetPos: false);
        _goEmpty.SetActive(itemSlotDatas.Count == 0);
        _currentEquipment.SetItemData(new EquipSlotData { EquipmentType = SlotType, EquipmentData = worn });
    }

    private void OnClickItem(ItemData item)
    {
        if (item is not EquipmentData piece || HeroData is not { } hero)
            return;
        // With nothing worn there is nothing to compare, so no confirmation is asked.
        if (EquipmentData is not { } worn)
        {
            Equip(hero, piece);
            return;
        }

        GameModule.UI.ShowUIAsync<EquipCompareWindow>(
            new EquipCompareParams { OldEquipmentData = worn, NewEquipmentData = piece, OnConfirm = () => Equip(hero, piece) });
    }

    private void Equip(HeroData hero, EquipmentData piece)
    {
        // The success sound plays only when the returned value is above zero; a swap that gives
        // zero or less is silent.
        if (HeroRep.HeroEquipEquipment(hero, piece) > 0)
            AudioUtility.PlayUISound_Success();
        // Equip may be called from the compare window's confirmation, when this window may already
        // be gone and its widgets must not be touched.
        if (!IsDestroyed)
            UpdateUI();
    }
}
