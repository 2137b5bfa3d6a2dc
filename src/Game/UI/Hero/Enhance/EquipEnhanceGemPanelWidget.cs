/*
 * Redraw asks EquipmentProgression.NextGemStep what the button would do next and draws the
 * caption, cost, previewed attribute total and highlighted slot from that one answer. A tap or
 * hold goes to TryEmbedOrUpgradeGem, which decides for itself whether anything can be done. The
 * click handler never redraws: new figures arrive when UpdateUI is called again with a piece.
 */
namespace GameLogic;

/// <summary>The smithy's gem tab, whose one button fills a piece's sockets and then raises their gems evenly.</summary>
public sealed class EquipEnhanceGemPanelWidget : EquipEnhancePanelWidget
{
    private List<GemSlotWidget> _gemSlotWidgets = [];
    private AttributeChangeRowWidget _itemAttrRowGem = null!;
    private ExButton _exBtnConfirm = null!;
    private Text _tmpConfirm = null!;
    private Text _tmpCount = null!;
    private Image _imgIcon = null!;
    private Node _goNoSlots = null!;

    private int GemId => GemUtility.GetGemId(Piece.EquipmentType);

    protected override void ScriptGenerator()
    {
        _gemSlotWidgets = BindWidgets<GemSlotWidget>("Gems/_itemGemSlotWidget", GemSlotWidget.MaxCount);
        _itemAttrRowGem = BindWidget<AttributeChangeRowWidget>("AttrPanel/_itemAttributeChangeRowWidgetGem");
        _exBtnConfirm = BindHoldButton("_exBtnConfirm", AutoEmbedOrUpgradeGem);
        _tmpConfirm = Bind<Text>("_exBtnConfirm/_tmpConfirm");
        _imgIcon = Bind<Image>("_exBtnConfirm/Layout/_imgIcon");
        _tmpCount = Bind<Text>("_exBtnConfirm/Layout/_tmpCount");
        _goNoSlots = BindNode("_goNoSlots");
    }

    protected override void Redraw()
    {
        var step = EquipmentProgression.NextGemStep(Piece);
        // The order of the arms matters. A step that names a gem raises that gem, any other step
        // fills a socket, and null means nothing is left to do. The 0 in the last arm also makes
        // SetGemAttributeChangeData hide the arrow and the second value.
        var (caption, cost, simulated) = step switch
        {
            { Gem: { } gem, Cost: var gems } => ("升级", CostText(GemId, gems), SimulateUpgradeGem(gem)),
            { Cost: var gems } => ("镶嵌", CostText(GemId, gems), SimulateInlayGem()),
            null => (UnavailableCaption, UnavailableCost, 0),
        };
        _imgIcon.SetSprite(GemUtility.GetGemSprite(Piece.EquipmentType));
        _tmpConfirm.Content = caption;
        _tmpCount.Content = cost;
        _exBtnConfirm.SetTone(step == null ? Tone.Disabled : Tone.Primary);
        _goNoSlots.SetActive(step == null);
        SetGemAttributeChangeData(simulated);
        GemSlotWidget.UpdateGems(_gemSlotWidgets, Piece, isUnlocked: true, step?.Slot ?? GemSlotWidget.NoSelection);
    }

    private double SimulateInlayGem() => Piece.GetGemAttrValue() + ItemUtility.CreateItem<GemData>(GemId).GetAttrValue();

    /// <summary>
    /// Sums every gem at its own level except the target, which counts one level higher. With gems
    /// at levels 3, 3 and 2 and the last as target, the levels summed are 3, 3 and 3.
    /// </summary>
    private double SimulateUpgradeGem(GemData target) =>
        Piece.GemDatas.Sum(gem => gem.GetAttrValue(gem == target ? gem.Level + 1 : gem.Level));

    private void SetGemAttributeChangeData(double simulated) => _itemAttrRowGem.SetItemData(new AttributeChangeRowData
    {
        AttrName = Piece.GetGemAttrName(),
        AttrValue1 = Piece.GetGemAttrValue(),
        AttrValue2 = simulated,
        IsShowChange = simulated > 0,
    });

    private void AutoEmbedOrUpgradeGem()
    {
        // A refusal ends the hold, so a held button does not go on repeating an attempt that
        // fails.
        if (!EquipmentProgression.TryEmbedOrUpgradeGem(Piece))
            _exBtnConfirm.StopLongPress();
    }
}
