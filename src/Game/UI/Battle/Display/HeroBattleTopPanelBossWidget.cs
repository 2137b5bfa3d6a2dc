/*
 * Shows how a boss challenge is going. OnCreate finds the challenge's strategy and its boss, then
 * fills in the name, the buffs and the figures; without a boss it stops before that. Each damage
 * event for this boss then asks for a redraw a moment later, with the values taken from the
 * strategy.
 */
namespace GameLogic;

/// <summary>The top of a boss challenge: the boss's name and buffs, the damage so far and the chests it has earned.</summary>
public sealed class HeroBattleTopPanelBossWidget : TimedTopPanelWidget
{
    private const float RedrawDelaySeconds = 0.05f;

    private Text _tmpBossName = null!;
    private Slider _sliderBossHpBar = null!;
    private Text _tmpBossHp = null!;
    private Text _tmpBoxCount = null!;
    private HeroBattleBuffBarWidget _buffBarWidget = null!;
    private BossChallengeStrategy? _bossChallengeStrategy;
    private MonsterUnit? _monsterUnit;

    protected override void ScriptGenerator()
    {
        base.ScriptGenerator();
        _tmpBossName = Bind<Text>("_tmpBossName");
        _sliderBossHpBar = Bind<Slider>("_sliderBossHpBar");
        _tmpBossHp = Bind<Text>("_sliderBossHpBar/_tmpBossHp");
        _tmpBoxCount = Bind<Text>("Chest/_tmpBoxCount");
    }

    protected override void BindMemberProperty() =>
        _buffBarWidget = BindWidget<HeroBattleBuffBarWidget>("_itemHeroBattleBuffBarWidget");

    protected override void RegisterEvent() => AddUIEvent(IBattleLogicEvent_Event.OnAccumulateBossDamage, OnAccumulateBossDamage);

    protected override void OnCreate()
    {
        base.OnCreate();
        _bossChallengeStrategy = Battle.GetStrategy<BossChallengeStrategy>(BattleType.BossChallenge);
        _monsterUnit = _bossChallengeStrategy?.BossUnit;
        // Covers a missing strategy as well as a missing boss, so past this point the strategy is
        // known to be there.
        if (_monsterUnit == null)
            return;
        _tmpBossName.Content = "领主·" + _monsterUnit.MonsterData.Name;
        _buffBarWidget.InitBattleUnit(_monsterUnit);
        UpdateHealth(_bossChallengeStrategy!);
    }

    private void OnAccumulateBossDamage(BattleUnit boss, double damage)
    {
        if (boss == _monsterUnit)
            UpdateHealthSoonAsync().Forget();
    }

    private async Task UpdateHealthSoonAsync()
    {
        // Unscaled time keeps the delay the same at any battle speed. Several hits may each start
        // a wait, which is harmless to the result because every redraw reads the current values.
        await Tasks.DelayUnscaled(RedrawDelaySeconds);
        // The panel may have been destroyed during the wait.
        if (!IsDestroyed)
            UpdateHealth(_bossChallengeStrategy!);
    }

    private void UpdateHealth(BossChallengeStrategy challenge)
    {
        _sliderBossHpBar.Value = challenge.GetBossHealthPercentage();
        _tmpBossHp.Content = challenge.GetBossHealthText();
        _tmpBoxCount.Content = challenge.GetRewardText();
    }
}
