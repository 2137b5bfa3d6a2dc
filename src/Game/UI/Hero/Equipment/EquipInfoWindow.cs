/*
 * OnCreate stores the parameters and UpdateUI draws the piece from them. Each action button goes
 * through BindAction, which hands the stored piece to its handler. Toggling the lock and recasting
 * keep the window open and redraw it, while taking off, changing, enhancing and dismantling close
 * it. Which buttons appear depends on two separate facts: whether the piece is worn and whether
 * the window was opened from the bag.
 */
namespace GameLogic;

/// <summary>The piece that the info window shows, and where it was opened from.</summary>
public sealed class EquipInfoParams
{
    public required EquipmentData EquipmentData { get; init; }
    public ItemInfoSourceType SourceType { get; init; }
}

/// <summary>Everything about one piece of equipment, with the actions that suit where it is.</summary>
public sealed class EquipInfoWindow : UIMaskWindow
{
    private const string BaseInfo = "_rectPanel/_goBaseInfoSection";
    private const string BaseAttr = "_rectPanel/_goBaseAttrSection";
    private const string Gems = "_rectPanel/_goGemSection";
    private const string Actions = "_rectPanel/_goActionSection";

    private List<AttributeChangeRowWidget> _attrChangeRowWidgets = [];
    private List<GemSlotWidget> _gemSlotWidgets = [];
    private AttributeChangeRowWidget _itemAttrRowGem = null!;
    private EquipSlotWidget _slot = null!;
    private EquipSetSectionWidget _setSection = null!;
    private EquipAffixSectionWidget _affixSection = null!;
    private ChildNodeSwitcher _cnsLockIcon = null!;
    private Text _tmpEquipmentName = null!;
    private Text _tmpEquipmentQuality = null!;
    private Node _goGemSection = null!;
    private Node _goActionSection = null!;
    private Button _btnTakeOff = null!;
    private Button _btnChange = null!;
    private Button _btnRecast = null!;
    private Button _btnEnhance = null!;
    private Button _btnDismantle = null!;
    private EquipInfoParams? _params;

    /// <summary>
    /// False when there are no parameters, as the pattern does not match null.
    /// </summary>
    private bool IsFromBag => _params is { SourceType: ItemInfoSourceType.Bag };

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("_rectPanel/_btnClose", Close);
        _slot = BindWidget<EquipSlotWidget>($"{BaseInfo}/Slot");
        _tmpEquipmentName = Bind<Text>($"{BaseInfo}/_tmpEquipmentName");
        _tmpEquipmentQuality = Bind<Text>($"{BaseInfo}/_tmpEquipmentQuality");
        BindAction($"{BaseInfo}/_btnLock", ToggleLock);
        _cnsLockIcon = Bind<ChildNodeSwitcher>($"{BaseInfo}/_btnLock/_cnsLockIcon");
        _btnRecast = BindAction($"{BaseAttr}/Heading/_btnRecast", AskToRecast);
        _attrChangeRowWidgets = BindWidgets<AttributeChangeRowWidget>(
            $"{BaseAttr}/_itemAttributeChangeRowWidget", EquipAttributeRows.Count);
        _goGemSection = BindNode(Gems);
        _itemAttrRowGem = BindWidget<AttributeChangeRowWidget>($"{Gems}/_itemAttributeChangeRowWidgetGem");
        _gemSlotWidgets = BindWidgets<GemSlotWidget>($"{Gems}/Gems/_itemGemSlotWidget", GemSlotWidget.MaxCount);
        _setSection = BindWidget<EquipSetSectionWidget>("_rectPanel/_goSetSection", visible: false);
        _affixSection = BindWidget<EquipAffixSectionWidget>("_rectPanel/_goAffixSection", visible: false);
        _goActionSection = BindNode(Actions);
        _btnTakeOff = BindAction($"{Actions}/_btnTakeOff", TakeOff);
        _btnChange = BindAction($"{Actions}/_btnChange", OpenChangeWindow);
        _btnEnhance = BindAction($"{Actions}/_btnEnhance", OpenEnhanceWindow);
        _btnDismantle = BindAction($"{Actions}/_btnDismantle", Dismantle);
    }

    protected override void OnCreate()
    {
        _params = UserData as EquipInfoParams;
        if (_params != null)
            UpdateUI(_params.EquipmentData);
    }

    /// <summary>
    /// The piece is read at the moment of the click, because the buttons are bound before OnCreate
    /// has stored the parameters. Without parameters a click does nothing.
    /// </summary>
    private Button BindAction(string path, Action<EquipmentData> action) => BindButton(path, () =>
    {
        if (_params != null)
            action(_params.EquipmentData);
    });

    private void UpdateUI(EquipmentData piece)
    {
        _slot.SetItemData(new EquipSlotData { EquipmentType = piece.EquipmentType, EquipmentData = piece });
        _tmpEquipmentName.Content = piece.Name;
        _tmpEquipmentQuality.Content = QualityUtility.GetItemQualityName(piece.ItemQuality);
        _tmpEquipmentQuality.Color = QualityUtility.GetItemQualityColor(piece.ItemQuality);
        _cnsLockIcon.SetActiveChild(piece.IsLocked ? 1 : 0);

        // Hidden for a piece that has nothing to give back; AskToRecast tests the same condition
        // again.
        _btnRecast.Node.SetActive(piece.IsEnhanced);
        AttributeChangeRowWidget.Fill(_attrChangeRowWidgets, EquipAttributeRows.Of(piece, withNextLevel: false));

        // A piece that can hold no gems has no gem section at all. The row and slots below are
        // filled regardless, which does no harm while their section is hidden.
        _goGemSection.SetActive(piece.GetMaxInlayGemCount() > 0);
        // IsShowChange keeps its default of false, so the row shows the present value alone,
        // without an arrow.
        _itemAttrRowGem.SetItemData(
            new AttributeChangeRowData { AttrName = piece.GetGemAttrName(), AttrValue1 = piece.GetGemAttrValue() });
        GemSlotWidget.UpdateGems(_gemSlotWidgets, piece, FeatureUtility.IsEquipGemUnlock());

        // The wearer is passed along so that the set can be judged against what that hero has on;
        // it is null for a piece nobody wears.
        _setSection.Show(EquipmentUtility.GetEquipmentSetInfo(piece.Id, EquipmentProgression.WearerOf(piece)));
        _affixSection.Show(piece.AffixData);

        // A worn piece offers take off, change and enhance, and a piece opened from the bag offers
        // dismantle. If neither holds, as for an unworn piece shown from elsewhere, the whole
        // section goes.
        _goActionSection.SetActive(piece.IsEquipped || IsFromBag);
        _btnTakeOff.Node.SetActive(piece.IsEquipped);
        _btnChange.Node.SetActive(piece.IsEquipped);
        _btnEnhance.Node.SetActive(piece.IsEquipped);
        _btnDismantle.Node.SetActive(IsFromBag);
    }

    private void ToggleLock(EquipmentData piece)
    {
        // The flag is flipped first, since the message, the redraw and the listeners all read the
        // new state.
        piece.IsLocked = !piece.IsLocked;
        FlashTextWindow.Show(piece.IsLocked ? "装备加锁成功" : "装备解锁成功");
        UpdateUI(piece);
        GameEvent.Get<IEquipmentLogicEvent>().OnEquipmentDataChanged(piece);
        // The hero event needs a wearer's id, so it is sent only for a worn piece. It also makes
        // an open EquipEnhanceWindow redraw.
        if (piece.IsEquipped)
            GameEvent.Get<IHeroLogicEvent>().OnHeroDataChanged(piece.EquippedHeroId);
        if (IsFromBag)
            GameEvent.Get<IInventoryLogicEvent>().OnInventoryChanged();
    }

    private void TakeOff(EquipmentData piece)
    {
        // Hero and slot are both read from the piece, so this relies on its being worn; the button
        // is shown only then.
        GameSaveMgr.Instance.Data.Hero.HeroTakeOffEquipment(piece.EquippedHeroId, piece.EquipmentType);
        Close();
    }

    private void OpenChangeWindow(EquipmentData piece)
    {
        GameModule.UI.ShowUIAsync<EquipChangeWindow>(
            new EquipChangeParams { EquipmentType = piece.EquipmentType, HeroId = piece.EquippedHeroId });
        Close();
    }

    private void OpenEnhanceWindow(EquipmentData piece)
    {
        // The order of the two arguments is fixed: EquipEnhanceWindow matches an int followed by
        // an EquipmentType and shows no piece for anything else.
        GameModule.UI.ShowUIAsync<EquipEnhanceWindow>(piece.EquippedHeroId, piece.EquipmentType);
        Close();
    }

    private void Dismantle(EquipmentData piece)
    {
        GameSaveMgr.Instance.Data.Inventory.DismantleSingleEquipment(piece);
        Close();
    }

    private void AskToRecast(EquipmentData piece)
    {
        // Asks only when there is something to undo. The reset waits in OnConfirm, so dismissing
        // the dialog without confirming leaves the piece as it is.
        if (!piece.IsEnhanced)
        {
            FlashTextWindow.Show("此装备没什么好拆的了！");
            return;
        }

        AlertDialogWindow.Show(new AlertDialogParams
        {
            Message = "拆解装备会重置装备等级，全部返还升级装备所消耗的淬炼晶核和镶嵌的宝石，是否确定拆解？",
            OnConfirm = () => RecastEquipment(piece),
        });
    }

    private void RecastEquipment(EquipmentData piece)
    {
        // The reset goes ahead even if this window was closed while the dialog was open. Only the
        // redraw depends on the window still existing.
        EquipmentProgression.Reset(piece);
        if (!IsDestroyed)
            UpdateUI(piece);
    }
}
