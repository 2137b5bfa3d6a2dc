namespace GameLogic;

/// <summary>How far a strategy's battle has come.</summary>
public enum BattleStage
{
    None = 0,
    InProgress = 1,

    /// <summary>The outcome is known and is being settled, usually behind the result window.</summary>
    BattleCalculating = 2,

    Ended = 3,
}

/// <summary>The rules of one kind of battle, as the battle manager sees them.</summary>
public interface IBattleStrategy
{
    BattleStage CurrentStage { get; }
    BattleType BattleType { get; }

    /// <summary>True while the fighting pauses between two waves.</summary>
    bool IsBattleSuspended { get; }

    string GetTitle();
    void OnStartBattle();
    void OnUpdateBattle();
    void OnEndBattle();
    bool HasAliveAllyUnit();
    bool HasAliveHostileUnit();
    float GetAllyHealthProgress();
    float GetHostileHealthProgress();
    List<BattleUnit> GetAllyUnits();
    List<BattleUnit> GetHostileUnits();
}
