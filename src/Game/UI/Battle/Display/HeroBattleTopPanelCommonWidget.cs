/*
 * Fills in the title and the wave once in OnCreate, and redraws both health bars whenever a unit's
 * health changes. HeroBattleWindow uses this panel for the main line, the rival tower and the
 * mystic realm.
 */
namespace GameLogic;

/// <summary>The top of a team battle: its title, both sides' health, the time and, on the main line, the wave.</summary>
public sealed class HeroBattleTopPanelCommonWidget : TimedTopPanelWidget
{
    private Text _tmpTitle = null!;
    private Slider _sliderAllyUnitsHpBar = null!;
    private Slider _sliderHostileUnitsHpBar = null!;
    private ChildNodeSwitcher _cnsMainLineWave = null!;

    protected override void ScriptGenerator()
    {
        base.ScriptGenerator();
        _tmpTitle = Bind<Text>("_tmpTitle");
        _sliderAllyUnitsHpBar = Bind<Slider>("_sliderAllyUnitsHpBar");
        _sliderHostileUnitsHpBar = Bind<Slider>("_sliderHostileUnitsHpBar");
        _cnsMainLineWave = Bind<ChildNodeSwitcher>("_cnsMainLineWave");
    }

    /// <summary>
    /// The bars stand for whole sides, so the event's arguments are dropped and both totals are
    /// read again.
    /// </summary>
    protected override void RegisterEvent() =>
        AddUIEvent(IBattleUnitLogicEvent_Event.OnBattleUnitHealthChanged, (_, _, _) => UpdateHealthBars());

    protected override void OnCreate()
    {
        base.OnCreate();
        _tmpTitle.Content = Battle.BattleTitle;
        UpdateHealthBars();

        // Null outside the main line, which hides the wave marker. Setting the wave once is
        // enough, since each wave opens a fresh window.
        var mainLine = Battle.GetStrategy<MainLineStrategy>(BattleType.MainLine);
        _cnsMainLineWave.Node.SetActive(mainLine != null);
        if (mainLine != null)
            _cnsMainLineWave.SetActiveChild(mainLine.GetWaveIndex());
    }

    private void UpdateHealthBars()
    {
        _sliderAllyUnitsHpBar.Value = Battle.AllyHealthProgress;
        _sliderHostileUnitsHpBar.Value = Battle.HostileHealthProgress;
    }
}
