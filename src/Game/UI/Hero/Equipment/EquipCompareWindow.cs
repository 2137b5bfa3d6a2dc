/*
 * OnCreate fills the window once from the two pieces and changes nothing in the game. The old side
 * describes the worn piece in the wearer's present outfit, and the new side describes the offered
 * piece in an imagined outfit where it has taken the old one's place. The swap itself belongs to
 * the caller: confirming closes the window and runs OnConfirm, while the other buttons just close.
 */
namespace GameLogic;

/// <summary>A worn piece, the one that would replace it, and what makes the swap.</summary>
public sealed class EquipCompareParams
{
    public required EquipmentData OldEquipmentData { get; init; }
    public required EquipmentData NewEquipmentData { get; init; }
    public Action? OnConfirm { get; init; }
}

/// <summary>Shows what a swap would do to attributes, sets and affixes, and asks whether to make it.</summary>
public sealed class EquipCompareWindow : UIMaskWindow
{
    private const string BaseInfo = "_rectPanel/_goBaseInfoSection";
    private const string Before = "【当前】";
    private const string After = "【替换后】";

    private static readonly AttributeType[] Compared = [AttributeType.Attack, AttributeType.Defense, AttributeType.Health];

    private List<AttributeChangeRowWidget> _attrRows = [];
    private EquipSlotWidget _oldSlot = null!;
    private EquipSlotWidget _newSlot = null!;
    private EquipSetSectionWidget _oldSetSection = null!;
    private EquipSetSectionWidget _newSetSection = null!;
    private EquipAffixSectionWidget _oldAffixSection = null!;
    private EquipAffixSectionWidget _newAffixSection = null!;
    private EquipCompareParams? _params;

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("_rectPanel/_btnClose", Close);
        BindButton("_rectPanel/_goActionSection/_btnCancel", Close);
        BindButton("_rectPanel/_goActionSection/_btnConfirm", OnClickConfirmBtn);
        _oldSlot = BindWidget<EquipSlotWidget>($"{BaseInfo}/Pieces/Old/Slot");
        _newSlot = BindWidget<EquipSlotWidget>($"{BaseInfo}/Pieces/New/Slot");
        // The rows are bound in the order of Compared. Fill pairs rows and data by position, so
        // both must go on using that same list.
        _attrRows = [.. Compared.Select(
            type => BindWidget<AttributeChangeRowWidget>($"{BaseInfo}/Rows/_itemAttributeChangeRowWidget{type}"))];
        _oldSetSection = BindWidget<EquipSetSectionWidget>("_rectPanel/_goOldSetSection", visible: false);
        _newSetSection = BindWidget<EquipSetSectionWidget>("_rectPanel/_goNewSetSection", visible: false);
        _oldAffixSection = BindWidget<EquipAffixSectionWidget>("_rectPanel/_goOldAffixSection", visible: false);
        _newAffixSection = BindWidget<EquipAffixSectionWidget>("_rectPanel/_goNewAffixSection", visible: false);
    }

    protected override void OnCreate()
    {
        _params = UserData as EquipCompareParams;
        // Without parameters the set and affix sections stay hidden as bound, and confirming only
        // closes the window.
        if (_params is not { OldEquipmentData: var worn, NewEquipmentData: var offered })
            return;

        _oldSlot.SetItemData(new EquipSlotData { EquipmentType = worn.EquipmentType, EquipmentData = worn });
        _newSlot.SetItemData(new EquipSlotData { EquipmentType = offered.EquipmentType, EquipmentData = offered });
        // These are total stats with the gems still in them, unlike the rows of
        // EquipAttributeRows, which take the gems out.
        var (before, after) = (worn.GetTotalAttrStats(), offered.GetTotalAttrStats());
        // AttrName is left empty, so each row keeps the caption it was built with. All three
        // attributes are listed even when both values are 0.
        AttributeChangeRowWidget.Fill(_attrRows, [.. Compared.Select(
            type => new AttributeChangeRowData { AttrValue1 = before[type], AttrValue2 = after[type], IsShowChange = true })]);

        var wearer = EquipmentProgression.WearerOf(worn);
        // Copies the outfit with one piece exchanged: a wearer of A, B and C who is offered D for
        // B is counted as A, D and C. Set bonuses can thus be previewed without equipping
        // anything. If nobody wears the old piece, the outfit is empty.
        var swapped = wearer?.WornEquipment.Select(piece => piece == worn ? offered : piece) ?? [];
        _oldSetSection.Show(EquipmentUtility.GetEquipmentSetInfo(worn.Id, wearer), Before);
        _newSetSection.Show(EquipmentUtility.GetSetInfoOfOutfit(offered.Id, swapped), After);
        _oldAffixSection.Show(worn.AffixData, Before);
        _newAffixSection.Show(offered.AffixData, After);
    }

    private void OnClickConfirmBtn()
    {
        // The window closes before the swap runs. _params is still read afterwards, so closing
        // must not clear it.
        Close();
        _params?.OnConfirm?.Invoke();
    }
}
