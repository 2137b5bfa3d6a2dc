/*
 * A slot is painted from an EquipSlotData, which the owner builds afresh for each change and hands
 * to SetItemData. That method keeps the data and switches the child nodes between two looks, the
 * outline of the slot's type or the framed piece. The tap handler is bound just once, in
 * ScriptGenerator, and reads the kept data when the tap comes, so it reports what the slot shows
 * at that moment. SetItemData needs the nodes that ScriptGenerator binds.
 */
namespace GameLogic;

/// <summary>What a slot for one type of worn equipment shows, and what tapping it does.</summary>
public sealed class EquipSlotData
{
    /// <summary>
    /// Needed for an empty slot as well: it picks the outline, and the tap callback receives it
    /// when there is no piece to tell the type.
    /// </summary>
    public EquipmentType EquipmentType { get; init; }

    /// <summary>Null for an empty slot.</summary>
    public EquipmentData? EquipmentData { get; init; }

    public bool IsSelected { get; init; }

    /// <summary>A better piece lies in the bag.</summary>
    public bool IsShowUpArrow { get; init; }

    /// <summary>
    /// Passed on when the icon is stretched to its parent, so a larger value gives a smaller icon.
    /// </summary>
    public float IconMargin { get; init; } = 15;

    /// <summary>Without it the slot cannot be tapped.</summary>
    public Action<EquipmentType, EquipmentData?>? OnClickContent { get; init; }
}

/// <summary>One of a hero's six equipment slots: the worn piece, or the outline of what belongs there.</summary>
public sealed class EquipSlotWidget : UIWidget
{
    private Button _btnContent = null!;
    private Image _imgEmptySlot = null!;
    private Image _imgQualityImage = null!;
    private Image _imgItem = null!;
    private Text _tmpLevel = null!;
    private Node _goSelected = null!;
    private Node _goReddot = null!;
    private Node _goLockedIcon = null!;
    private Node _goBetterIndicator = null!;
    private Node _goItemSlotGlow = null!;
    /// <summary>
    /// Null until the first SetItemData; the tap handler allows for that and does nothing.
    /// </summary>
    private EquipSlotData? _data;

    /// <summary>The types of a window's slots 1 to 6: three down the left, then three down the right.</summary>
    public static IReadOnlyList<EquipmentType> SlotOrder { get; } =
    [
        EquipmentType.Sword, EquipmentType.Helmet, EquipmentType.Gloves,
        EquipmentType.Shield, EquipmentType.Armor, EquipmentType.Shoes,
    ];

    /// <summary>The widget's node, a square of <see cref="Kit.SlotSize"/>.</summary>
    public static Node Build(string name) => Node.Rect(name).Size(Kit.SlotSize).Add(
        Kit.Image("Socket", "ui_socket_square").Fill(),
        Kit.Icon("_imgEmptySlot", null, 96).Tinted(Palette.Lilac.WithAlpha(0.45f)),
        Kit.ItemFrame().Hidden().Add(
            Kit.Panel("Plate", Surface.Glass).Untouchable().FillX(12).Height(38).Bottom(8),
            Kit.Label("_tmpLevel", "", TextStyle.LightSmall).FillX(16).Height(42).Bottom(7),
            Kit.Lock("_goLockedIcon", 46).TopLeft(6, 6),
            Kit.Icon("_goBetterIndicator", "ui_arrow_up", 48).TopRight(8, 8)),
        Kit.SlotGlow().Hidden(),
        Kit.Selection().Hidden(),
        Kit.RedDot(),
        Kit.Mask("_btnContent"));

    /// <summary>
    /// Sets each switchable node on every call, so a slot can be reused for another piece or
    /// emptied without a reset in between.
    /// </summary>
    public void SetItemData(EquipSlotData data)
    {
        _data = data;
        var piece = data.EquipmentData;
        _btnContent.Node.SetActive(data.OnClickContent != null);
        _imgEmptySlot.Node.SetActive(piece == null);
        // One flag has two looks: IsShowUpArrow gives a red dot on an empty slot and an arrow on a
        // filled one, never both.
        _goReddot.SetActive(piece == null && data.IsShowUpArrow);
        _imgQualityImage.Node.SetActive(piece != null);
        _goBetterIndicator.SetActive(piece != null && data.IsShowUpArrow);
        // The selection and the glow sit beside the quality frame, not inside it, so hiding the
        // frame does not hide them and each tests for a piece itself.
        _goSelected.SetActive(piece != null && data.IsSelected);
        _goLockedIcon.SetActive(piece is { IsLocked: true });
        _goItemSlotGlow.SetActive(piece is { ItemQuality: Quality.Hongmeng });
        // An empty slot stops here. The frame keeps its previous sprites and level text, which do
        // not show because the frame was switched off above.
        if (piece == null)
        {
            _imgEmptySlot.SetSprite(QualityUtility.GetEquipmentTypeSprite(data.EquipmentType));
            return;
        }

        _imgQualityImage.SetSprite(QualityUtility.GetEquipmentQualitySprite(piece.ItemQuality));
        _imgItem.SetSprite(piece.SpriteLocation);
        _imgItem.StretchImageToParentWithAnchors(data.IconMargin);
        _tmpLevel.Content = SmartFormatter.Format("Lv.{0}", piece.Level);
    }

    protected override void ScriptGenerator()
    {
        // The lambda reads the field rather than a captured value, which is why later SetItemData
        // calls need no new binding.
        _btnContent = BindButton("_btnContent", () => _data?.OnClickContent?.Invoke(_data.EquipmentType, _data.EquipmentData));
        _imgEmptySlot = Bind<Image>("_imgEmptySlot");
        _imgQualityImage = Bind<Image>("_imgQualityImage");
        _imgItem = Bind<Image>("_imgQualityImage/_imgItem");
        _tmpLevel = Bind<Text>("_imgQualityImage/_tmpLevel");
        _goLockedIcon = BindNode("_imgQualityImage/_goLockedIcon");
        _goBetterIndicator = BindNode("_imgQualityImage/_goBetterIndicator");
        _goSelected = BindNode("_goSelected");
        _goReddot = BindNode("_goReddot");
        _goItemSlotGlow = BindNode("_goItemSlotGlow");
    }
}
