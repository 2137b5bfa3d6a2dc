namespace GameLogic;

// TODO(#5): replace this whole file.

/// <summary>Owns the game archive.</summary>
public sealed class GameSaveMgr : SingletonBehaviour<GameSaveMgr>
{
    public GameSaveData Data { get; } = new();
}

/// <summary>The root of the game archive.</summary>
public sealed class GameSaveData
{
    public KvRep Kv { get; } = new();
    public PendingRep Resource { get; } = new();
    public PendingRep Inventory { get; } = new();
    public PendingRep Camp { get; } = new();
    public PendingRep Building { get; } = new();
    public PendingRep Store { get; } = new();
    public PendingRep Potion { get; } = new();
    public PendingRep RivalTower { get; } = new();
    public PendingRep MysticRealm { get; } = new();
    public PendingRep DarkPortal { get; } = new();
    public PendingRep BossChallenge { get; } = new();
    public PendingRep PrivilegeCard { get; } = new();
    public PendingRep TreasurePavilion { get; } = new();
    public PendingRep Research { get; } = new();
    public PendingRep EnergyTower { get; } = new();
    public MainLineRep MainLine { get; } = new();
}

/// <summary>Loose values by key.</summary>
public sealed class KvRep
{
    private readonly Dictionary<string, object?> _data = [];

    public void Set<T>(string key, T value) => _data[key] = value;

    public T Get<T>(string key, T defaultValue) => _data.GetValueOrDefault(key) is T value ? value : defaultValue;
}

/// <summary>What the data classes ask of the repositories.</summary>
public class PendingRep
{
    public long Gold => 0;
    public int Level => 1;
    public int CurrentChapter => 1;
    public string GameplayName => "";

    public long GetItemCount(int id) => 0;
    public BuildingData? GetBuildingData(int id) => null;
    public bool IsDurationLimitReached() => false;
    public bool IsAnyAdToDiamondAvailable() => false;
    public AttrStats GetTreasureAttrStats() => new();
    public AttrStats GetResearchAttrStats(RoleType role) => new();
    public AttrStats GetEnergyTowerAttrStats() => new();
    public AttrStats GetVipPrivilegeAttrStats() => new();
    public List<TreasureData> GetResonanceTreasureDataList(TreasureResonanceData resonance) => [];
    public void SetHeroAutoUseBattleType(int heroId, List<BattleType> types) { }
}

/// <summary>The main line's progress.</summary>
public sealed class MainLineRep : PendingRep
{
    public static string FormatLevelDesc(int level) => "";
}
