/*
 * Paints the top bar straight from the save and keeps no copy of the values, so a refresh is
 * simply another read. ScriptGenerator binds the texts and the gauge, RegisterEvent ties
 * inventory, hero, formation and camp events to the refresh methods, and OnCreate runs the
 * refreshes once so that the bar is filled before a first event arrives. The refreshes write to
 * the bound fields, so binding has to come first.
 */
namespace GameLogic;

/// <summary>The camp's level, the main-line team's power, the three currencies and the way to the formation editor.</summary>
public sealed class MainTopBarWidget : UIWidget
{
    /// <summary>How much of either end of the gauge lies under the level's plaque.</summary>
    private const float GaugeHiddenShare = 0.1f;

    private Text _tmpLevel = null!;
    private Image _imgCampLevelExp = null!;
    private Text _tmpCombatPower = null!;
    private Text _tmpGold = null!;
    private Text _tmpDiamond = null!;
    private Text _tmpVoucher = null!;

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    protected override void ScriptGenerator()
    {
        _tmpLevel = Bind<Text>("Crest/Plaque/_tmpLevel");
        _imgCampLevelExp = Bind<Image>("Crest/_imgCampLevelExp");
        _tmpCombatPower = Bind<Text>("Power/_tmpCombatPower");
        _tmpGold = Bind<Text>("Currencies/_btnGold/_tmpGold");
        _tmpDiamond = Bind<Text>("Currencies/_btnDiamond/_tmpDiamond");
        _tmpVoucher = Bind<Text>("Currencies/_btnVoucher/_tmpVoucher");
        BindButton("_btnHeroFormation", () => GameModule.UI.ShowUIAsync<HeroFormationWindow>());
    }

    protected override void RegisterEvent()
    {
        AddUIEvent(IInventoryLogicEvent_Event.OnResourceChanged, _ => UpdateCurrencies());
        // Hero and formation events can move the team's power, so they take the refresh that
        // recalculates it; the two camp events redraw the level and gauge alone.
        AddUIEvent(IHeroLogicEvent_Event.OnHeroDataChanged, _ => UpdateCampAndPower());
        AddUIEvent(IHeroLogicEvent_Event.OnAllHeroDataChanged, UpdateCampAndPower);
        AddUIEvent(IHeroFormationLogicEvent_Event.OnHeroFormationChanged, _ => UpdateCampAndPower());
        AddUIEvent(ICampLogicEvent_Event.OnCampLevelUp, _ => UpdateCamp());
        AddUIEvent(ICampLogicEvent_Event.OnAddCampExp, UpdateCamp);
    }

    protected override void OnCreate()
    {
        UpdateCampAndPower();
        UpdateCurrencies();
    }

    private void UpdateCampAndPower()
    {
        UpdateCamp();
        var power = Save.Hero.CalculateTeamCombatPower(Save.HeroFormation.GetFormation(BattleType.MainLine));
        _tmpCombatPower.Content = NumberFormatter.FormatBigNumber(power);
    }

    private void UpdateCamp()
    {
        _tmpLevel.Content = SmartFormatter.Text($"{Save.Camp.Level}");
        // Held to 0..1 first, then mapped onto the part of the gauge that shows: 0 fills 0.1, 0.25
        // fills 0.3 and 1 fills 0.9. Without the clamp, progress above 1 would push the fill under
        // the far end.
        var progress = Math.Clamp(Save.Camp.CampLevelUpExpProgress, 0, 1);
        _imgCampLevelExp.FillAmount = float.Lerp(GaugeHiddenShare, 1 - GaugeHiddenShare, progress);
    }

    private void UpdateCurrencies()
    {
        _tmpGold.Content = NumberFormatter.FormatBigNumber(Save.Resource.Gold);
        _tmpDiamond.Content = NumberFormatter.FormatBigNumber(Save.Resource.Diamond);
        _tmpVoucher.Content = NumberFormatter.FormatBigNumber(Save.Resource.Voucher);
    }
}
