/*
 * Shows one stack of items on a card and, when it was opened from the bag, lets the player use or
 * sell a number of them. The caller passes ItemInfoParams as UserData; OnCreate unpacks it,
 * prepares the count picker, fills in the card and decides which actions are visible. Both action
 * buttons go through Act, which takes the number from the picker and hands the stack to the
 * inventory.
 */
namespace GameLogic;

/// <summary>The stack that the info window shows, and where it was opened from.</summary>
public sealed class ItemInfoParams
{
    public required ItemData ItemData { get; init; }
    public ItemInfoSourceType SourceType { get; init; }
}

/// <summary>Describes a stack of items and, from the bag, uses or sells a chosen number of them.</summary>
public sealed class ItemInfoWindow : UIMaskWindow
{
    private const string BaseInfo = "_rectPanel/_goBaseInfoSection";
    private const string Actions = "_rectPanel/_goActionSection";
    /// <summary>
    /// Hero images get a margin of 5 and other icons 25, so a hero fills more of the frame.
    /// </summary>
    private const float HeroMargin = 5;
    private const float IconMargin = 25;

    private Image _imgItemQuality = null!;
    private Image _imgItemIcon = null!;
    private Node _goItemSlotGlow = null!;
    private Node _goActionSection = null!;
    private Text _tmpItemName = null!;
    private Text _tmpItemQuality = null!;
    private Text _tmpItemCount = null!;
    private Text _tmpItemDesc = null!;
    private Button _btnAction1 = null!;
    private Button _btnAction2 = null!;
    private CountPickerWidget _countPicker = null!;
    private ItemInfoParams? _params;

    private static InventoryRep InventoryRep => GameSaveMgr.Instance.Data.Inventory;

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("_rectPanel/_btnClose", Close);
        _imgItemQuality = Bind<Image>($"{BaseInfo}/_imgItemQuality");
        _imgItemIcon = Bind<Image>($"{BaseInfo}/_imgItemQuality/_imgItemIcon");
        _goItemSlotGlow = BindNode($"{BaseInfo}/_imgItemQuality/_goItemSlotGlow");
        _tmpItemName = Bind<Text>($"{BaseInfo}/_tmpItemName");
        _tmpItemQuality = Bind<Text>($"{BaseInfo}/_tmpItemQuality");
        _tmpItemCount = Bind<Text>($"{BaseInfo}/Count/_tmpItemCount");
        _tmpItemDesc = Bind<Text>("_rectPanel/Description/_tmpItemDesc");

        // Starts invisible and is shown by UpdateActions, so a card without actions has no picker.
        _countPicker = BindWidget<CountPickerWidget>("_rectPanel/_goCountControlSection", visible: false);
        _countPicker.ShowsMax = true;

        _goActionSection = BindNode(Actions);
        // The two buttons differ just in the inventory method and the message for a count of zero.
        // The inventory is looked up when the button is tapped, not when it is bound.
        _btnAction1 = BindButton($"{Actions}/_btnAction1", () => Act(InventoryRep.UseItem, "使用数量不能为0"));
        _btnAction2 = BindButton($"{Actions}/_btnAction2", () => Act(InventoryRep.SellItem, "出售数量不能为0"));
    }

    protected override void OnCreate()
    {
        _params = UserData as ItemInfoParams;
        // Missing or wrongly typed UserData, or a null item, ends the setup here. The card then
        // keeps its template state, with the action row and the picker hidden.
        if (_params is not { ItemData: { } item })
            return;

        // The picker starts at the whole stack. It is set for items that do not stack as well,
        // because Act reads its number even while the picker is hidden.
        _countPicker.SetRange(item.Count, number: item.Count);
        UpdateBaseInfo(item);
        UpdateActions(item, _params.SourceType == ItemInfoSourceType.Bag);
    }

    private void UpdateBaseInfo(ItemData item)
    {
        _tmpItemName.Content = item.Name;
        // Potions build their description through a method of their own; other items use the plain
        // text.
        _tmpItemDesc.Content = item is PotionData potion ? potion.GetFormatDescription() : item.Description;
        _tmpItemCount.Content = NumberFormatter.FormatBigNumber(item.Count);
        _tmpItemQuality.Content = QualityUtility.GetItemQualityName(item.ItemQuality);
        _tmpItemQuality.Color = QualityUtility.GetItemQualityColor(item.ItemQuality);
        _imgItemQuality.SetSprite(QualityUtility.GetItemQualitySprite(item.ItemQuality));
        _imgItemIcon.SetSprite(item.SpriteLocation);
        _imgItemIcon.StretchImageToParentWithAnchors(item.ItemType == ItemType.Hero ? HeroMargin : IconMargin);
        _goItemSlotGlow.SetActive(item.ItemQuality == Quality.Hongmeng);
    }

    /// <summary>
    /// An item that can be used but not sold, opened from the bag, shows the row with the use
    /// button alone. Opened from elsewhere, the row is hidden whatever the flags say, and the
    /// picker with it. In the bag the picker also needs a stackable item.
    /// </summary>
    private void UpdateActions(ItemData item, bool isFromBag)
    {
        var isCanUse = item.ItemActionType.HasFlag(ItemActionType.Use);
        var isCanSell = item.ItemActionType.HasFlag(ItemActionType.Sell);
        var isActionable = isFromBag && (isCanUse || isCanSell);
        _goActionSection.SetActive(isActionable);
        _countPicker.Visible = isActionable && item.Stackable;
        _btnAction1.Node.SetActive(isCanUse);
        _btnAction2.Node.SetActive(isCanSell);
    }

    private void Act(Action<ItemData, long, bool> action, string refusal)
    {
        var number = _countPicker.Number;
        // A count of zero shows the button's own message and leaves the card open, so the player
        // can choose again.
        if (number == 0 || _params == null)
        {
            FlashTextWindow.Show(refusal);
            return;
        }

        // The number was copied to a local above, so the action gets the chosen count although it
        // runs after Close.
        Close();
        action(_params.ItemData, number, true);
    }
}
