namespace GameLogic;

/// <summary>The unit of a minion, an elite or a boss.</summary>
public sealed class MonsterUnit : BattleUnit
{
    public MonsterData MonsterData => (MonsterData)Data;

    public override void Init(CharacterData data)
    {
        base.Init(data);
        MonsterData.UpdateTotalAttribute(isFullHealth: true);
    }

    protected override void UpdateModifierAttribute()
    {
        base.UpdateModifierAttribute();
        MonsterData.UpdateTotalAttribute(isFullHealth: false);
    }
}
