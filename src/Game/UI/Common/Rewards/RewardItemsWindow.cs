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

    private const float ScreenMargin = 25;
    private const float DropBelowTarget = 75;
    private const float ArrowMargin = 10;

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
        PlacePanel(preview.TargetScreenPoint.XY());
        PlaceArrow(preview.TargetScreenPoint.XY());
    }

    private void PlacePanel(Vector2 target)
    {
        var reach = _rectItems.Size.X / 2 + ScreenMargin;
        var x = Math.Clamp(target.X, reach, Screen.Width - reach) - Screen.Width / 2f;
        RectTransform.TryScreenToLocal(target, GameModule.UI.UICamera, out var local);
        _rectPanel.LocalPosition = new Vector3(x, local.Y - DropBelowTarget, 0);
    }

    private void PlaceArrow(Vector2 target)
    {
        var distance = target.X - ScreenPoints.FromWorld(_rectPanel.Position.XY(), GameModule.UI.UICamera).X;
        var limit = MathF.Max(_rectItems.Size.X / 2 - _rectArrow.Size.X / 2 - ArrowMargin, 0);
        _rectArrow.LocalPosition = new Vector3(Math.Clamp(distance, -limit, limit), _rectArrow.LocalPosition.Y, 0);
    }
}
