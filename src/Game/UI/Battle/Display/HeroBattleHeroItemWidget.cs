/*
 * Keeps a card in step with the hero it was given. SetItemData stores the unit and draws
 * everything once; from then on unit events drive the redraws. The events are not limited to this
 * hero, so each handler compares the unit with HeroUnit and ignores the others. The buff bar gets
 * the unit once and listens for buff changes by itself.
 */
namespace GameLogic;

/// <summary>A fighting hero's card: portrait, health, rage and buffs, in grey while the hero is dead.</summary>
public sealed class HeroBattleHeroItemWidget : UIWidget
{
    private GreyFilter _greyFilter = null!;
    private Image _imgQualityImage = null!;
    private Image _imgHeroFull = null!;
    private Slider _sliderHpBar = null!;
    private Slider _sliderCdBar = null!;
    private HeroBattleBuffBarWidget _buffBarWidget = null!;

    public HeroUnit? HeroUnit { get; private set; }

    public void SetItemData(HeroUnit heroUnit)
    {
        // Must be set before UpdateAll, whose check would otherwise reject the unit and leave the
        // bars undrawn.
        HeroUnit = heroUnit;
        _buffBarWidget.InitBattleUnit(heroUnit);
        _imgQualityImage.SetSprite(QualityUtility.GetHeroQualitySprite(heroUnit.HeroData.HeroQuality));
        _imgHeroFull.SetSprite(heroUnit.HeroData.FullSpriteLocation);
        UpdateAll(heroUnit);
    }

    protected override void ScriptGenerator()
    {
        _greyFilter = Bind<GreyFilter>();
        _imgQualityImage = Bind<Image>("Card/_imgQualityImage");
        _imgHeroFull = Bind<Image>("Card/_imgHeroFull");
        _sliderHpBar = Bind<Slider>("_sliderHpBar");
        _sliderCdBar = Bind<Slider>("_sliderCdBar");
    }

    protected override void BindMemberProperty() =>
        _buffBarWidget = BindWidget<HeroBattleBuffBarWidget>("_itemHeroBattleBuffBarWidget");

    protected override void RegisterEvent()
    {
        AddUIEvent(IBattleUnitLogicEvent_Event.OnBattleUnitHealthChanged, (unit, _, _) => UpdateHealth(unit));
        AddUIEvent(IBattleUnitLogicEvent_Event.OnBattleUnitRageChanged, UpdateRage);
        // Fires for a death and a revival alike, so the grey look is set from IsAlive in both
        // directions.
        AddUIEvent(IBattleUnitLogicEvent_Event.OnBattleUnitDeadStatusChanged, UpdateAll);
    }

    private void UpdateHealth(BattleUnit unit)
    {
        if (unit == HeroUnit)
            _sliderHpBar.Value = unit.HealthPercent;
    }

    private void UpdateRage(BattleUnit unit)
    {
        if (unit == HeroUnit)
            _sliderCdBar.Value = unit.Data.RageProgress;
    }

    private void UpdateAll(BattleUnit unit)
    {
        // The two bar updates check the unit themselves; the grey filter depends on this check.
        if (unit != HeroUnit)
            return;
        UpdateHealth(unit);
        UpdateRage(unit);
        _greyFilter.IsOn = !unit.IsAlive;
    }
}
