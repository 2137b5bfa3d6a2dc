/*
 * Turns an ItemSlotData into the look of one slot, and turns taps back into the callbacks and info
 * windows that this data asks for. ScriptGenerator has to bind the nodes before SetItemData runs,
 * because the latter writes to them without null checks. SetItemData stores the data, sets the
 * slot's badges and buttons, and passes an item that is present on to ShowItem. The click handlers
 * read the stored data later, so a tap acts on whatever the slot was last given.
 */
namespace GameLogic;

/// <summary>The slot that nearly every list of items uses: quality frame, icon, count or level, and badges.</summary>
public class ItemSlotWidget : UILoopGridItemWidget, IListDataItem<ItemSlotData>
{
    private const float HeroMargin = 5;
    private const float EquipmentMargin = 15;

    private Button _btnContent = null!;
    private Button _btnSubCount = null!;
    private Image _imgEmptySlot = null!;
    private Image _imgQualityImage = null!;
    private Image _imgItem = null!;
    private Node _goLockedIcon = null!;
    private Node _goBetterIndicator = null!;
    private Node _goReddot = null!;
    private Node _goItemSlotGlow = null!;
    private Text _tmpCount = null!;
    private Text _tmpEquipmentSetName = null!;
    private ItemSlotData? _itemSlotData;

    /// <summary>
    /// Looked up on each use instead of being kept, so the slot follows whatever save data is
    /// current.
    /// </summary>
    private static InventoryRep InventoryRep => GameSaveMgr.Instance.Data.Inventory;

    /// <summary>Sets everything that the slot shows, so nothing is left of the item it showed before.</summary>
    public virtual void SetItemData(ItemSlotData data)
    {
        _itemSlotData = data;
        var item = data.ItemData;
        _btnContent.Node.SetActive(data.OnClickContent != null || data.CanOpenItemInfo);
        // Equipment shows a level instead of a count, so it gets no minus button even when
        // TempItemCount is above 0.
        _btnSubCount.Node.SetActive(item is not (null or EquipmentData) && data.TempItemCount > 0);
        _goBetterIndicator.SetActive(data.IsShowUpArrow);
        _imgEmptySlot.Node.SetActive(item == null);
        _imgQualityImage.Node.SetActive(item != null);
        _goItemSlotGlow.SetActive(item is { ItemQuality: Quality.Hongmeng });
        // Only slots in the bag ask the inventory about a red dot; the same item shown as a reward
        // gets none.
        _goReddot.SetActive(item != null && data.SourceType == ItemInfoSourceType.Bag && InventoryRep.ShouldShowReddot(item));
        // An empty slot keeps the old icon, texts and lock, but they hang under _imgQualityImage,
        // which was just hidden.
        if (item != null)
            ShowItem(item, data);
    }

    protected override void ScriptGenerator()
    {
        _btnContent = BindButton("_btnContent", OnClickContentBtn);
        _btnSubCount = BindButton("_btnSubCount", OnClickSubCountBtn);
        _imgEmptySlot = Bind<Image>("_imgEmptySlot");
        _imgQualityImage = Bind<Image>("_imgQualityImage");
        _imgItem = Bind<Image>("_imgQualityImage/_imgItem");
        _goLockedIcon = BindNode("_imgQualityImage/_goLockedIcon");
        _goBetterIndicator = BindNode("_imgQualityImage/_goBetterIndicator");
        _tmpCount = Bind<Text>("_imgQualityImage/_tmpCount");
        _tmpEquipmentSetName = Bind<Text>("_imgQualityImage/_tmpEquipmentSetName");
        _goReddot = BindNode("_imgQualityImage/_goReddot");
        _goItemSlotGlow = BindNode("_goItemSlotGlow");
    }

    [Template(nameof(ItemSlotWidget))]
    private static Node Build() => Kit.ItemSlot(nameof(ItemSlotWidget));

    /// <summary>
    /// The equipment arm comes first, so a chosen count never replaces the level; other items read
    /// chosen/owned, or just the owned count when nothing is chosen.
    /// </summary>
    private static string CountText(ItemData item, long chosen) => item switch
    {
        EquipmentData equipment => SmartFormatter.Format("Lv.{0}", equipment.Level),
        _ when chosen > 0 => $"{NumberFormatter.FormatBigNumber(chosen)}/{NumberFormatter.FormatBigNumber(item.Count)}",
        _ => NumberFormatter.FormatBigNumber(item.Count),
    };

    /// <summary>Opens the info window that suits the item.</summary>
    public static void OpenItemInfo(ItemData item, ItemInfoSourceType source)
    {
        // Each window takes its own parameter type, so a kind of item with a window of its own
        // needs a branch before the last one.
        if (item is GlyphData glyph)
            GameModule.UI.ShowUIAsync<GlyphInfoWindow>(new GlyphInfoParams { GlyphData = glyph, SourceType = source });
        else if (item is EquipmentData equipment)
            GameModule.UI.ShowUIAsync<EquipInfoWindow>(new EquipInfoParams { EquipmentData = equipment, SourceType = source });
        else
            GameModule.UI.ShowUIAsync<ItemInfoWindow>(new ItemInfoParams { ItemData = item, SourceType = source });
    }

    private void ShowItem(ItemData item, ItemSlotData data)
    {
        // Null for other items, which makes the lines below hide the lock and the set name.
        var equipment = item as EquipmentData;
        var showsSetName = data.SourceType is ItemInfoSourceType.Bag or ItemInfoSourceType.HeroHall;
        _goLockedIcon.SetActive(equipment is { IsLocked: true });
        _tmpEquipmentSetName.Content = equipment?.SetNamePrefix;
        _tmpEquipmentSetName.Node.SetActive(showsSetName && !string.IsNullOrEmpty(equipment?.SetNamePrefix));
        _tmpCount.Content = CountText(item, data.TempItemCount);

        _imgQualityImage.SetSprite(QualityUtility.GetItemQualitySprite(item.ItemQuality));
        _imgItem.SetSprite(item.SpriteLocation);
        // Heroes get 5 and equipment 15 whatever the data says; IconMargin counts only for the
        // rest.
        _imgItem.StretchImageToParentWithAnchors(item.ItemType switch
        {
            ItemType.Hero => HeroMargin,
            ItemType.Equipment => EquipmentMargin,
            _ => data.IconMargin,
        });
    }

    private void OnClickContentBtn()
    {
        // The callback may refill this slot.
        if (_itemSlotData is not { ItemData: { } item } tapped)
            return;
        // One tap can do both: the callback runs first, then the window opens for the item
        // captured above, even if SetItemData has replaced the stored data meanwhile.
        tapped.OnClickContent?.Invoke(item);
        if (tapped.CanOpenItemInfo)
            OpenItemInfo(item, tapped.SourceType);
    }

    private void OnClickSubCountBtn()
    {
        // The slot does not lower the count itself; a new number appears only when SetItemData is
        // called again.
        if (_itemSlotData is { ItemData: { } item })
            _itemSlotData.OnClickSub?.Invoke(item);
    }
}
