/*
 * Lets the player add lucky clovers to a forging attempt and start it. Redraw shows the state of
 * the current Piece, and UpdateOdds refreshes the part that depends on the clover count, so the
 * plus and minus buttons need nothing more. Forge gets the outcome first, then plays the effect
 * window, and reveals the result when that window calls back. _isForging spans that whole time and
 * blocks a second attempt.
 */
namespace GameLogic;

/// <summary>The smithy's forge tab, where the player stakes hammers and clovers on a piece.</summary>
public sealed class EquipEnhanceForgePanelWidget : EquipEnhancePanelWidget
{
    private Node _goAffixPanel = null!;
    private Node _goQualityPanel = null!;
    private Node _goTipPanel = null!;
    private Text _tmpAffixName = null!;
    private Text _tmpAffixDesc = null!;
    private Text _tmpSuccessRate = null!;
    private Text _tmpLuckyClover = null!;
    private Text _tmpConfirm = null!;
    private Text _tmpCount = null!;
    private Button _btnAddLuckyClover = null!;
    private Button _btnSubLuckyClover = null!;
    private Button _btnConfirm = null!;
    /// <summary>
    /// The number staked on the next attempt. The buttons keep it from going below zero or being
    /// raised beyond what the bag holds, and it returns to zero after each attempt.
    /// </summary>
    private int _currentLuckyCloverCount;
    private bool _isForging;

    /// <summary>
    /// With 3 clovers in the bag and 2 staked one more can be added; at 3 the comparison fails.
    /// </summary>
    private bool CanAddLuckyClover => _currentLuckyCloverCount < Bag.GetItemCount(ItemID.LuckyClover);

    private bool CanSubLuckyClover => _currentLuckyCloverCount > 0;

    protected override void ScriptGenerator()
    {
        _goAffixPanel = BindNode("_goAffixPanel");
        _goQualityPanel = BindNode("_goQualityPanel");
        _goTipPanel = BindNode("_goTipPanel");
        _tmpAffixName = Bind<Text>("_goAffixPanel/Content/_tmpAffixName");
        _tmpAffixDesc = Bind<Text>("_goAffixPanel/Content/_tmpAffixDesc");
        _tmpSuccessRate = Bind<Text>("LuckyClover/_tmpSuccessRate");
        _tmpLuckyClover = Bind<Text>("LuckyClover/Count/_tmpLuckyClover");
        _btnAddLuckyClover = BindButton("LuckyClover/_btnAddLuckyClover", OnClickAddLuckyCloverBtn);
        _btnSubLuckyClover = BindButton("LuckyClover/_btnSubLuckyClover", OnClickSubLuckyCloverBtn);
        _btnConfirm = BindButton("_btnConfirm", Forge);
        _tmpConfirm = Bind<Text>("_btnConfirm/_tmpConfirm");
        _tmpCount = Bind<Text>("_btnConfirm/Layout/_tmpCount");
        BindRulePanel();
    }

    protected override void Redraw()
    {
        // EquipmentForge decides what can be forged, and the caption, cost, tone and tip follow
        // its answer. The affix and quality wells go by quality instead.
        var canForge = EquipmentForge.Accepts(Piece);
        _goAffixPanel.SetActive(Piece.ItemQuality == Quality.Hongmeng);
        _goQualityPanel.SetActive(Piece.ItemQuality == Quality.Mythic);
        _goTipPanel.SetActive(!canForge);
        // A piece without affix data passes null through to Highlight, which then returns the word
        // for none without colour.
        _tmpAffixName.Content = "词条名称: " + Highlight(Piece.AffixData?.Name);
        _tmpAffixDesc.Content = "词条描述: " + Highlight(Piece.AffixData?.GetFormatDescription());

        _tmpConfirm.Content = canForge ? "锻造" : UnavailableCaption;
        _tmpCount.Content = canForge
            ? CostText((int)ItemID.EquipmentForgeMat, EquipmentForge.NeedEquipmentForgeMatCount(Piece))
            : UnavailableCost;
        _btnConfirm.SetTone(canForge ? Tone.Primary : Tone.Disabled);
        UpdateOdds();
    }

    private static string Highlight(string? text) => text == null ? "无" : $"<color={Constant.Color.GreenLight}>{text}</color>";

    private void UpdateOdds()
    {
        _tmpLuckyClover.Content = SmartFormatter.Format("{0}", _currentLuckyCloverCount);
        _btnAddLuckyClover.ShowPlus(CanAddLuckyClover);
        _btnSubLuckyClover.ShowMinus(CanSubLuckyClover);
        // A piece that cannot be forged shows question marks in place of a rate. For the others
        // the P2 format turns a fraction into a percentage, so 0.35 reads as 35 percent with two
        // decimals.
        _tmpSuccessRate.Content = EquipmentForge.Accepts(Piece)
            ? SmartFormatter.Format("锻造成功率: {0:P2}", EquipmentForge.CalculateSuccessRate(_currentLuckyCloverCount))
            : "锻造成功率: ???";
    }

    private void OnClickAddLuckyCloverBtn()
    {
        // The limit is checked again on the tap, so the handler does not rely on how the button
        // looks.
        if (CanAddLuckyClover)
            _currentLuckyCloverCount++;
        UpdateOdds();
    }

    private void OnClickSubLuckyCloverBtn()
    {
        if (CanSubLuckyClover)
            _currentLuckyCloverCount--;
        UpdateOdds();
    }

    private void Forge()
    {
        // The flag is tested first, so a tap during the effect never reaches TryForge. A null
        // outcome means that no attempt took place, and the panel stays as it is.
        if (_isForging || EquipmentForge.TryForge(Piece, _currentLuckyCloverCount) is not { } outcome)
            return;

        _isForging = true;
        // The outcome is already known here and the effect just plays it. Success and failure
        // share one callback because Reveal gets the outcome itself.
        GameModule.UI.ShowUIAsync<EquipForgeEffectWindow>(
            new EquipForgeEffectParams { IsSuccess = outcome.IsSuccess, OnSuccess = Complete, OnFail = Complete });

        void Complete()
        {
            // The result is revealed even if the panel was destroyed during the effect; just the
            // redraw is skipped then. The count is reset before Redraw so that the odds shown are
            // those without clovers.
            EquipmentForge.Reveal(outcome);
            _isForging = false;
            _currentLuckyCloverCount = 0;
            if (!IsDestroyed)
                Redraw();
        }
    }
}
