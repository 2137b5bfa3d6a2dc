namespace GameLogic;

/// <summary>Starts and ends battles, answers questions about the running one, and keeps the player's battle speed.</summary>
public sealed class BattleMgr : SceneSingleton<BattleMgr>
{
    private const float SpeedTolerance = 1e-6f;
    private const int SpareCopiesBetweenBattles = 1;

    // The last one needs the privilege card.
    private static readonly float[] Speeds = [1f, 1.5f, 2f];

    private readonly Dictionary<BattleType, IBattleStrategy> _strategies = new IBattleStrategy[]
    {
        new ShowcaseStrategy(),
        new MainLineStrategy(),
        new RivalTowerStrategy(),
        new MysticRealmStrategy(),
        new DarkPortalStrategy(),
        new BossChallengeStrategy(),
    }.ToDictionary(strategy => strategy.BattleType);

    private IBattleStrategy? _currentStrategy;

    /// <summary>As stored; it may name a speed that the player no longer has.</summary>
    private int _currentSpeedIndex;

    /// <summary>Off while a window covers the battle.</summary>
    public bool BattleSoundOn { get; set; } = true;

    public BattleMap BattleMap { get; set; } = null!;

    public IReadOnlyList<float> BattleSpeedMultiples => Speeds;
    public int CurrentSpeedIndex => Math.Clamp(_currentSpeedIndex, 0, AvailableSpeedCount - 1);
    public float BattleSpeedMultiple => Speeds[CurrentSpeedIndex];

    public float MapMinX => BattleMap.GetAllyBoundaryPos().X;
    public float MapMaxX => BattleMap.GetHostileBoundaryPos().X;
    public float MapPortalX => BattleMap.GetPortalPos().X;

    /// <summary>The live list, the dead included.</summary>
    public List<BattleUnit> AllyUnits => _currentStrategy?.GetAllyUnits() ?? [];

    /// <inheritdoc cref="AllyUnits"/>
    public List<BattleUnit> HostileUnits => _currentStrategy?.GetHostileUnits() ?? [];

    public bool HasAliveAllyUnit => _currentStrategy?.HasAliveAllyUnit() ?? false;
    public bool HasAliveHostileUnit => _currentStrategy?.HasAliveHostileUnit() ?? false;
    public float AllyHealthProgress => _currentStrategy?.GetAllyHealthProgress() ?? 0;
    public float HostileHealthProgress => _currentStrategy?.GetHostileHealthProgress() ?? 0;
    public string BattleTitle => _currentStrategy?.GetTitle() ?? "";
    public BattleType BattleType => _currentStrategy?.BattleType ?? BattleType.None;
    public bool IsBattleSuspended => _currentStrategy?.IsBattleSuspended ?? false;

    /// <summary>While this holds nobody moves, attacks, gains rage or gets a buff.</summary>
    public bool IsBattleInactive => _currentStrategy?.CurrentStage != BattleStage.InProgress;

    private static int AvailableSpeedCount =>
        GameSaveMgr.Instance.Data.PrivilegeCard.IsPrivilegeActive() ? Speeds.Length : Speeds.Length - 1;

    /// <summary>Does not end the running battle: call <see cref="EndBattle"/> first.</summary>
    public void StartBattle(BattleType battleType)
    {
        _currentStrategy = _strategies[battleType];
        _currentStrategy.OnStartBattle();
        if (battleType == BattleType.Showcase)
        {
            AudioUtility.PlayMusic_Main();
        }
        else
        {
            AudioUtility.PlayMusic_Battle();
        }
    }

    public void EndBattle()
    {
        _currentStrategy?.OnEndBattle();
        _currentStrategy = null;
        RecycleEffectsAndTexts();
        // Or every pool would stay as large as the most crowded moment of any battle so far.
        SceneObjectPoolMgr.Instance.Trim(SpareCopiesBetweenBattles);
        GameModule.Base.ResetNormalGameSpeed();
    }

    public void RecycleEffectsAndTexts()
    {
        BattleEffectMgr.Instance.RecycleAll();
        FloatingTextMgr.Instance.RecycleAll();
    }

    /// <summary>The strategy of that kind, but only while its battle is the running one.</summary>
    public T? GetStrategy<T>(BattleType battleType) where T : class, IBattleStrategy =>
        battleType == BattleType ? _currentStrategy as T : null;

    /// <summary>Steps on from the stored index, so the first tap after the card ran out at the top speed keeps 1.5.</summary>
    public void SwitchBattleSpeedMultiple() => SetSpeedIndex((_currentSpeedIndex + 1) % AvailableSpeedCount);

    /// <summary>Steps a battle down from the top speed once the privilege card has run out; true if it did.</summary>
    public bool AdjustBattleSpeedMultiple()
    {
        bool isAtTopSpeed = _currentSpeedIndex == Speeds.Length - 1
            && Math.Abs(GameModule.Base.GameSpeed - Speeds[^1]) <= SpeedTolerance * Speeds[^1];
        if (!isAtTopSpeed || AvailableSpeedCount == Speeds.Length)
        {
            return false;
        }

        SetSpeedIndex(AvailableSpeedCount - 1);
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _currentSpeedIndex = Prefs.GetInt(Constant.Setting.BattleSpeedIndex);
        GameModule.Resource.AddTemplateFamily(BattleUnitTemplate.Find);
    }

    protected override void OnUpdate()
    {
        if (_currentStrategy is { CurrentStage: BattleStage.InProgress })
        {
            _currentStrategy.OnUpdateBattle();
        }
    }

    protected override void OnDestroy()
    {
        // The battle's timers, listeners and speed would outlive a scene that is replaced in mid-fight.
        if (!Application.IsQuitting)
        {
            EndBattle();
        }

        base.OnDestroy();
    }

    private void SetSpeedIndex(int index)
    {
        _currentSpeedIndex = index;
        Prefs.SetInt(Constant.Setting.BattleSpeedIndex, index);
        Prefs.Save();
        GameModule.Base.GameSpeed = BattleSpeedMultiple;
    }
}
