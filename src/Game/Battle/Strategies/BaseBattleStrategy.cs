namespace GameLogic;

/// <summary>What all kinds of battle share: the two sides, the search for an outcome, and the ways to leave.</summary>
public abstract class BaseBattleStrategy : IBattleStrategy
{
    public const int TeamSize = 5;

    /// <summary>Real seconds that the screen is given to turn black.</summary>
    protected const float FadeWaitSeconds = 0.6f;

    protected const float ToastSeconds = 1;

    // Keeps units that stand on one spot in a steady order.
    private const float OffsetPerUnit = 0.001f;

    private readonly List<BattleUnit> _allyUnits = [];
    private readonly List<BattleUnit> _hostileUnits = [];
    private float _allyOffsetY;
    private float _hostileOffsetY;
    private bool _isContinuingBattle;

    /// <summary>The portal, while one stands.</summary>
    private Node? _partialGo;

    public abstract BattleType BattleType { get; }
    public BattleStage CurrentStage { get; private set; }
    public bool IsBattleSuspended { get; protected set; }

    protected static GameSaveData Save => GameSaveMgr.Instance.Data;
    protected static BattleMgr Battle => BattleMgr.Instance;

    public virtual string GetTitle() => "";

    public virtual void OnStartBattle()
    {
        IsBattleSuspended = false;
        CurrentStage = BattleStage.InProgress;
        GameEvent.AddEventListener(IBattleLogicEvent_Event.OnEvaluateBattleOutcome, EvaluateBattleOutcome);
        ResetOffsets();
        if (GetTitle() is { Length: > 0 } title)
        {
            FlashTextWindow.Show(title, ToastSeconds);
        }
    }

    public virtual void OnUpdateBattle()
    {
    }

    public virtual void OnEndBattle()
    {
        CurrentStage = BattleStage.Ended;
        GameEvent.RemoveEventListener(IBattleLogicEvent_Event.OnEvaluateBattleOutcome, EvaluateBattleOutcome);
        ResearchMgr.Instance.RemoveAllResearches();
        UnloadAllyUnits();
        UnloadHostileUnits();
        ClosePortal();
    }

    public bool HasAliveAllyUnit() => _allyUnits.Exists(static unit => unit.IsAlive);

    public bool HasAliveHostileUnit() => _hostileUnits.Exists(static unit => unit.IsAlive);

    public float GetAllyHealthProgress() => HealthProgress(_allyUnits);

    public float GetHostileHealthProgress() => HealthProgress(_hostileUnits);

    public List<BattleUnit> GetAllyUnits() => _allyUnits;

    public List<BattleUnit> GetHostileUnits() => _hostileUnits;

    protected static void LoadBattleMapSprite(string spriteLocation) => Battle.BattleMap.LoadBattleMapSprite(spriteLocation);

    /// <summary>The last steps of every start but the showcase's.</summary>
    protected static void ShowBattleDisplay()
    {
        GameModule.UI.ShowUIAsync<HeroBattleWindow>();
        GameModule.Base.GameSpeed = Battle.BattleSpeedMultiple;
    }

    /// <summary>Runs after every death and when time is up. If both sides fall at once, the player wins.</summary>
    protected virtual void EvaluateBattleOutcome()
    {
        if (CurrentStage != BattleStage.InProgress)
        {
            return;
        }

        if (CheckWinCondition())
        {
            CurrentStage = BattleStage.BattleCalculating;
            OnBattleWin();
        }
        else if (CheckLoseCondition())
        {
            CurrentStage = BattleStage.BattleCalculating;
            OnBattleLose();
        }
    }

    protected virtual bool CheckWinCondition() => !HasAliveHostileUnit();

    protected virtual bool CheckLoseCondition() => !HasAliveAllyUnit();

    protected virtual void OnBattleWin()
    {
    }

    protected virtual void OnBattleLose()
    {
    }

    protected void ResetOffsets() => _allyOffsetY = _hostileOffsetY = 0;

    /// <summary>Fields the first five heroes, by default of this kind's formation.</summary>
    protected void LoadAllyUnits(IEnumerable<int>? heroIds = null)
    {
        heroIds ??= Save.HeroFormation.GetFormation(BattleType);
        foreach (var hero in heroIds.Take(TeamSize).Select(Save.Hero.GetHeroDataByHeroId).OfType<HeroData>())
        {
            _allyOffsetY += OffsetPerUnit;
            LoadHero(hero, Battle.BattleMap.GetAllyBoundaryPos() + Vector3.UnitY * _allyOffsetY, isHostile: false);
        }
    }

    protected Vector3 NextHostilePosition()
    {
        _hostileOffsetY += OffsetPerUnit;
        return Battle.BattleMap.GetHostileBoundaryPos() + Vector3.UnitY * _hostileOffsetY;
    }

    protected void LoadMonsters(IEnumerable<int> monsterIds, int level)
    {
        foreach (int id in monsterIds)
        {
            LoadMonster(new MonsterData(id, level), NextHostilePosition());
        }
    }

    /// <summary>A wave has no more minions than the player owns heroes, deployed or not.</summary>
    protected void LoadMainLineMinions(MainLineWaveData wave) =>
        LoadMonsters(wave.HostileIds.Take(Save.Hero.GetOwnedHeroCount()), Save.MainLine.MonsterLevel);

    protected HeroUnit LoadHero(HeroData heroData, Vector3 position, bool isHostile) =>
        LoadUnit<HeroUnit>(heroData.AssetLocation, heroData, position, isHostile ? _hostileUnits : _allyUnits);

    protected MonsterUnit LoadMonster(MonsterData monsterData, Vector3 position) =>
        LoadUnit<MonsterUnit>(monsterData.AssetLocation, monsterData, position, _hostileUnits);

    protected void ActivateAllUnitsAI()
    {
        BattleUnitBody.LineUp(_allyUnits);
        BattleUnitBody.LineUp(_hostileUnits);
        _allyUnits.ForEach(static unit => unit.Activate());
        _hostileUnits.ForEach(static unit => unit.Activate());
    }

    protected void UnloadAllyUnits() => Unload(_allyUnits);

    protected void UnloadHostileUnits() => Unload(_hostileUnits);

    protected void OpenPortal(string assetName)
    {
        _partialGo = SceneObjectPoolMgr.Instance.Spawn(assetName, Battle.Node);
        _partialGo.Transform.Position = Battle.BattleMap.GetPortalPos();

        // Behind the fighters that pass through it.
        _partialGo.GetComponentInChildren<Renderer>()?.SortingLayer = SortingLayers.Default;
    }

    protected void ClosePortal()
    {
        SceneObjectPoolMgr.Instance.Recycle(_partialGo);
        _partialGo = null;
    }

    /// <summary>
    /// A win raises the level and uses the key at once, so its rewards go into the bag at once too: a save taken while the
    /// result is still open, and then a crash, must not keep the level without them.
    /// </summary>
    protected static void PayWin(List<ItemData> rewards)
    {
        if (rewards.Count > 0)
        {
            Save.Inventory.AddItems(rewards);
        }
    }

    /// <summary>Shows what the win paid; either button then leaves.</summary>
    protected void ShowWinResult(string description, List<ItemData> rewards, bool canContinue)
    {
        PayWin(rewards);
        GameModule.UI.ShowUIAsync<HeroBattleResultWindow>(new HeroBattleResultParams
        {
            BattleType = BattleType,
            IsWin = true,
            Description = description,
            RewardItems = rewards,
            IsShowContinueBtn = canContinue,
            ExitAction = HandleExitBattle,
            ContinueAction = () => WinContinueBattle().Forget(),
        });
    }

    protected void ShowLoseResult(bool canRestart = true) =>
        GameModule.UI.ShowUIAsync<HeroBattleResultWindow>(new HeroBattleResultParams
        {
            BattleType = BattleType,
            IsShowRestartBtn = canRestart,
            ExitAction = HandleExitBattle,
            RestartAction = LoseRestartBattle,
        });

    /// <summary>A win in a daily dungeon uses a key, pays the level's rewards, opens the next level and counts for the quests.</summary>
    protected void WinDungeon(DailyDungeonRep dungeon)
    {
        dungeon.SubDailyAttempts();
        ShowWinResult(GetTitle(), dungeon.GetRewardItemDatas(dungeon.Level), canContinue: dungeon.RemainingDailyAttempts > 0);
        dungeon.Level++;
        dungeon.CountWin();
    }

    protected void HandleExitBattle()
    {
        CloseBattle();
        GameEvent.Get<IBattleLogicEvent>().OnExitBattle(BattleType);
    }

    protected async Task WinContinueBattle()
    {
        if (_isContinuingBattle)
        {
            return;
        }

        _isContinuingBattle = true;
        try
        {
            FadeScreenWindow.ShowAsync(isAutoHide: false, 0);
            await Tasks.DelayUnscaled(FadeWaitSeconds);
            CloseBattle();
            Battle.StartBattle(BattleType);
        }
        finally
        {
            _isContinuingBattle = false;
            FadeScreenWindow.HideAsync(0);
        }
    }

    protected void LoseRestartBattle()
    {
        CloseBattle();
        Battle.StartBattle(BattleType);
    }

    private static void CloseBattle()
    {
        GameModule.UI.CloseUI<HeroBattleWindow>();
        Battle.EndBattle();
    }

    private static T LoadUnit<T>(string assetLocation, CharacterData data, Vector3 position, List<BattleUnit> side)
        where T : BattleUnit, new()
    {
        var node = SceneObjectPoolMgr.Instance.Spawn(assetLocation, Battle.Node);
        node.Transform.Position = position;
        var unit = node.GetOrAddComponent<T>();
        unit.Init(data);
        side.Add(unit);
        return unit;
    }

    private static void Unload(List<BattleUnit> side)
    {
        foreach (var unit in side)
        {
            unit.Deactivate();
            SceneObjectPoolMgr.Instance.Recycle(unit.Node);
        }

        side.Clear();
    }

    private static float HealthProgress(List<BattleUnit> side)
    {
        double current = 0;
        double total = BattleUtility.Epsilon;
        foreach (var unit in side)
        {
            current += unit.Data.CurrentAttrStats.Health;
            total += unit.Data.TotalAttrStats.Health;
        }

        return (float)(current / total);
    }
}
