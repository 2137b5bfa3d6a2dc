namespace GameLogic;

/// <summary>The items of a preview bubble, and the point of the screen that it hangs from.</summary>
public sealed class RewardItemsParams
{
    public List<ItemData> RewardItems { get; set; } = [];
    public Vector3 TargetScreenPoint { get; set; }
}

/// <summary>A bubble that previews up to four rewards, with an arrow to where they come from.</summary>
public sealed class RewardItemsWindow : UIWindow
{
    public const int SlotCount = 4;

    private const float DropBelowTarget = 75;

    private List<ItemSlotWidget> _itemSlotWidgets = [];
    private RectTransform _rectPanel = null!;
    private RectTransform _rectItems = null!;
    private RectTransform _rectArrow = null!;

    protected override void ScriptGenerator()
    {
        _rectPanel = BindRect("_rectPanel");
        _rectItems = BindRect("_rectPanel/_rectItems");
        _rectArrow = BindRect("_rectPanel/_rectArrow");
        BindButton("_btnMask", Close);
    }

    protected override void BindMemberProperty() =>
        _itemSlotWidgets = BindWidgets<ItemSlotWidget>("_rectPanel/_rectItems/_itemItemSlotWidget", SlotCount);

    protected override void OnCreate()
    {
        if (UserData is RewardItemsParams preview)
            UpdateUI(preview);
    }

    private void UpdateUI(RewardItemsParams preview)
    {
        _itemSlotWidgets.ShowRewards(preview.RewardItems);
        Layout.RebuildNow(_rectItems);
        var target = preview.TargetScreenPoint.XY();
        BubblePlacement.PlaceBelow(RectTransform, _rectPanel, _rectItems.Size.X, target, DropBelowTarget);
        BubblePlacement.AimArrow(_rectPanel, _rectArrow, _rectItems.Size.X, target);
    }
}
