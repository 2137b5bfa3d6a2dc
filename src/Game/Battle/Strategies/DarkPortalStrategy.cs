/*
 * Keeps a battle supplied with monsters up to a fixed total while bench heroes step in for fallen
 * allies. Monsters come from three sources that share LoadHostileUnit and its limit: the opening
 * wave, a looping timer that starts after it, and Replenish, which a monster's death starts when
 * few are left. The two flags keep the opening wave and Replenish from overlapping, and one
 * cancellation token covers both tasks. StopSpawning ends all three sources and runs at the start,
 * at the outcome and at the end.
 */
namespace GameLogic;

/// <summary>A level of the dark portal: two hundred monsters pour from a gate, and substitutes replace the fallen heroes.</summary>
public sealed class DarkPortalStrategy : BaseBattleStrategy
{
    private const int SubstituteCount = 5;
    private const int LeastLivingHostiles = 10;
    private const float SpawnGapSeconds = 0.5f;

    private readonly List<DarkPortalSubstituteItemData> _substituteItemDatas = [];
    private bool _firstWaveCompleted;
    private bool _isReplenishing;
    private int _autoCreateHostileTimerId;
    private CancellationTokenSource? _cts;

    public override BattleType BattleType => BattleType.DarkPortal;

    private List<int> Formation => Save.HeroFormation.GetFormation(BattleType);
    /// <summary>
    /// The list holds the fallen as well as the living, so its length is the number spawned so far.
    /// </summary>
    private bool HasSpawnedAll => GetHostileUnits().Count >= DarkPortalRep.HostileCountPerLevel;
    private bool NeedsMoreHostiles => !HasSpawnedAll && GetCurrentAliveHostiles() < LeastLivingHostiles;

    public override string GetTitle() => Save.DarkPortal.Title;

    public DarkPortalSubstituteItemData? GetSubstituteItemData(int index) => _substituteItemDatas.ElementAtOrDefault(index);

    public string GetAllyRemainingText() =>
        string.Format("友方剩余: <color=#FFD14E>{0}</color>", Formation.Count - CountDead(GetAllyUnits()));

    /// <summary>
    /// Monsters still to be spawned count as remaining, because only the dead are subtracted.
    /// </summary>
    public string GetHostileRemainingText() =>
        string.Format("敌方剩余: <color=#FFD14E>{0}</color>", DarkPortalRep.HostileCountPerLevel - CountDead(GetHostileUnits()));

    public int GetCurrentAliveHostiles() => GetHostileUnits().Count(static unit => unit.IsAlive);

    public override void OnStartBattle()
    {
        base.OnStartBattle();
        StopSpawning();
        FillBench();
        LoadBattleMapSprite(Save.DarkPortal.MapSprite);
        LoadAllyUnits();
        ActivateAllUnitsAI();
        ResearchMgr.Instance.AddAllResearches();

        _cts = new CancellationTokenSource();
        SpawnOpeningWave(_cts.Token).Forget();
        OpenPortal("Portal_DarkPortal");
        GameEvent.AddEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitDeadStatusChanged, OnBattleUnitDeadStatusChanged);
        ShowBattleDisplay();
    }

    public override void OnEndBattle()
    {
        base.OnEndBattle();
        StopSpawning();
        GameEvent.RemoveEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitDeadStatusChanged, OnBattleUnitDeadStatusChanged);
    }

    protected override void EvaluateBattleOutcome()
    {
        base.EvaluateBattleOutcome();
        if (CurrentStage == BattleStage.BattleCalculating)
        {
            // The spawning tasks and the timer do not look at the stage, so without this they
            // would go on sending monsters in behind the result.
            StopSpawning();
        }
    }

    /// <summary>
    /// An empty field alone is no win, as the player may clear it before the gate has sent
    /// everyone.
    /// </summary>
    protected override bool CheckWinCondition() => HasSpawnedAll && !HasAliveHostileUnit();

    protected override void OnBattleWin() => WinDungeon(Save.DarkPortal);

    protected override void OnBattleLose() => ShowLoseResult();

    private static int CountDead(List<BattleUnit> side) => side.Count(static unit => !unit.IsAlive);

    private static void Enter(BattleUnit unit)
    {
        unit.Activate();
        unit.Animation.FadeIn();
    }

    private void FillBench()
    {
        _substituteItemDatas.Clear();
        for (int seat = 0; seat < SubstituteCount; seat++)
        {
            // The bench follows the first TeamSize entries of the formation: seat 0 takes the
            // entry at index TeamSize, seat 1 the next one. A seat past the end gets NoHero, so
            // the list has five seats however short the formation is.
            int heroId = Formation.Skip(TeamSize + seat).FirstOrDefault(DarkPortalSubstituteItemData.NoHero);
            _substituteItemDatas.Add(new DarkPortalSubstituteItemData { Index = seat, HeroId = heroId });
        }
    }

    private void StopSpawning()
    {
        _cts?.Cancel();
        _cts = null;
        _firstWaveCompleted = false;
        _isReplenishing = false;
        GameModule.Timer.RemoveTimer(_autoCreateHostileTimerId);
    }

    private void LoadHostileUnit()
    {
        if (HasSpawnedAll)
        {
            // The timer loops without an end of its own, so the first call past the limit removes
            // it.
            GameModule.Timer.RemoveTimer(_autoCreateHostileTimerId);
            return;
        }

        var monster = new MonsterData(BattleUnitGenerator.GenerateDarkPortalMinionId(), Save.DarkPortal.MonsterLevel);
        Enter(LoadMonster(monster, NextHostilePosition()));
    }

    private async Task SpawnOpeningWave(CancellationToken token)
    {
        for (int i = 0; i < LeastLivingHostiles; i++)
        {
            await Tasks.Delay(SpawnGapSeconds, token);
            LoadHostileUnit();
        }

        // Until this is set, a death starts no Replenish, which would spawn alongside the opening
        // wave.
        _firstWaveCompleted = true;
        _autoCreateHostileTimerId = GameModule.Timer.AddTimer(LoadHostileUnit, DarkPortalRep.CreateHostileInterval, isLoop: true);
    }

    private async Task Replenish(CancellationToken token)
    {
        _isReplenishing = true;
        try
        {
            while (NeedsMoreHostiles)
            {
                // The shortage is measured once per round, and the outer loop measures again
                // because monsters can die during the delays. With 7 alive it sends 3; if 2 die
                // meanwhile, 8 are left and the next round sends 2.
                for (int needed = LeastLivingHostiles - GetCurrentAliveHostiles(); needed > 0 && !HasSpawnedAll; needed--)
                {
                    LoadHostileUnit();
                    await Tasks.Delay(SpawnGapSeconds, token);
                }

                await Tasks.NextFrame(token);
            }
        }
        finally
        {
            // Cleared on every way out, or later deaths would take a replenishment to be running
            // and start none.
            _isReplenishing = false;
        }
    }

    private void OnBattleUnitDeadStatusChanged(BattleUnit unit)
    {
        // Damage over time still kills behind the result window.
        if (unit.IsAlive || CurrentStage != BattleStage.InProgress)
        {
            return;
        }

        if (!unit.IsHostile)
        {
            SendInSubstitute(unit);
        }
        else if (_firstWaveCompleted && !_isReplenishing)
        {
            Replenish(_cts!.Token).Forget();
        }
    }

    private void SendInSubstitute(BattleUnit fallen)
    {
        foreach (var seat in _substituteItemDatas)
        {
            if (Save.Hero.GetHeroDataByHeroId(seat.HeroId) is { } hero)
            {
                var substitute = LoadHero(hero, Battle.BattleMap.GetAllyBoundaryPos(), isHostile: false);
                Enter(substitute);
                // Emptying the seat keeps the same hero from being sent in twice, and the next
                // death moves on to a later seat.
                seat.HeroId = DarkPortalSubstituteItemData.NoHero;
                GameEvent.Get<IBattleLogicEvent>().OnSubstituteHeroCountChanged(fallen, substitute);
                FlashTextWindow.Show(hero.Name + "进入战场！", ToastSeconds);
                return;
            }
        }
    }
}
