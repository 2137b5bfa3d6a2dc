/*
 * Draws one set of treasures as a row: its name and quality, a slot for each treasure, and the
 * bonuses it can give. TreasureResonanceItemWidget.SetItemData reads the saved pavilion and hands
 * the data down to the slot and effect widgets, which must be bound first. A tap on a slot goes to
 * TreasureTap, and the slot redraws itself when that activated the treasure.
 */
namespace GameLogic;

/// <summary>A set of treasures with the bonuses that it gives.</summary>
public sealed class TreasureResonanceItemWidget : UILoopItemWidget, IListDataItem<TreasureResonanceData>
{
    public const int SlotCount = 5;
    public const int EffectCount = 3;

    /// <summary>
    /// Filled once in BindMemberProperty, then reused for each set that the row is given.
    /// </summary>
    private readonly List<TreasureResonanceItemSlotWidget> _itemSlotWidgets = [];
    private readonly List<TreasureResonanceEffectItemWidget> _effectItemWidgets = [];
    private Image _imgQualitySection = null!;
    private Text _tmpName = null!;

    public void SetItemData(TreasureResonanceData data)
    {
        _imgQualitySection.SetSprite(QualityUtility.GetTreasureQualitySectionSprite(data.Quality));
        _tmpName.Content = data.Name;
        _tmpName.Color = QualityUtility.GetItemQualityColor(data.Quality);

        var pavilion = GameSaveMgr.Instance.Data.TreasurePavilion;
        var treasures = pavilion.GetResonanceTreasureDataList(data);
        // Zip pairs by position and stops at the shorter side, so a list of four treasures would
        // fill the first four slots and leave the fifth as it was.
        foreach (var (slot, treasure) in _itemSlotWidgets.Zip(treasures))
            slot.SetItemData(treasure);

        // Only activated treasures count, not those merely acquired: three activated and two
        // acquired give 3. The pavilion turns that number into effect entries, whose IsActive
        // lights the rows.
        var activated = treasures.Count(treasure => treasure.Status == TreasureActivationStatus.Activated);
        foreach (var (row, effect) in _effectItemWidgets.Zip(pavilion.GetResonanceEffectDataList(data, activated)))
            row.SetItemData(effect);
    }

    protected override void ScriptGenerator()
    {
        _imgQualitySection = Bind<Image>("_imgQualitySection");
        _tmpName = Bind<Text>("_imgQualitySection/_tmpName");
    }

    protected override void BindMemberProperty()
    {
        _itemSlotWidgets.AddRange(
            BindWidgets<TreasureResonanceItemSlotWidget>("Slots/_itemTreasureResonanceItemSlotWidget", SlotCount));
        _effectItemWidgets.AddRange(
            BindWidgets<TreasureResonanceEffectItemWidget>("Effects/_itemTreasureResonanceEffectItemWidget", EffectCount));
    }
}

/// <summary>One treasure of a set, covered until it is activated.</summary>
public sealed class TreasureResonanceItemSlotWidget : UIWidget
{
    private Image _imgQualitySlot = null!;
    private Image _imgTreasure = null!;
    private Node _goCover = null!;
    /// <summary>
    /// Kept for the tap handler, so SetItemData must run before the slot can be tapped.
    /// </summary>
    private TreasureData _data = null!;

    public void SetItemData(TreasureData data)
    {
        _data = data;
        _imgTreasure.SetSprite(data.SpriteLocation);
        _imgQualitySlot.SetSprite(QualityUtility.GetTreasureQualitySlotSprite(data.ItemQuality));
        _goCover.SetActive(data.Status != TreasureActivationStatus.Activated);
    }

    protected override void ScriptGenerator()
    {
        _imgQualitySlot = Bind<Image>("_btnContent/_imgQualitySlot");
        _imgTreasure = Bind<Image>("_btnContent/_imgTreasure");
        _goCover = BindNode("_btnContent/_goCover");
        BindButton("_btnContent", OnClickContentBtn);
    }

    private void OnClickContentBtn()
    {
        // Handle returns true only for an acquired treasure that it has just activated. Otherwise
        // it has opened the info window or shown a message, and the slot has nothing new to draw.
        if (!TreasureTap.Handle(_data))
            return;
        SetItemData(_data);
        AudioUtility.PlayUISound_Success();
    }
}

/// <summary>One bonus of a set, lit once enough of its treasures are activated.</summary>
public sealed class TreasureResonanceEffectItemWidget : UIWidget
{
    private Node _goLock = null!;
    private Node _goUnlock = null!;
    private Text _tmpEffect = null!;

    public void SetItemData(TreasureResonanceEffectItemData data)
    {
        _goLock.SetActive(!data.IsActive);
        _goUnlock.SetActive(data.IsActive);
        _tmpEffect.Content = "<color=" + (data.IsActive ? "#FF9000" : "#A39C83") + ">" + data.Description + "</color>";
    }

    protected override void ScriptGenerator()
    {
        _goLock = BindNode("_goLock");
        _goUnlock = BindNode("_goUnlock");
        _tmpEffect = Bind<Text>("_tmpEffect");
    }
}
