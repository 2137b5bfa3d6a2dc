namespace GameLogic;

/// <summary>Waits for a release to end, playing it at the pace of the unit's attack speed.</summary>
public sealed class BattleUnitSkillState : BattleUnitState
{
    private SkillType _skillType;
    private float _baseAttackAnimationDuration;

    protected override void OnEnter(Fsm<BattleUnit> fsm)
    {
        base.OnEnter(fsm);
        _skillType = fsm.GetData<SkillType>(SkillTypeKey);
        _baseAttackAnimationDuration = Unit.Animation.GetAnimationDuration(Unit.Animation.GetAttackAnimationName());
    }

    protected override void OnUpdate(Fsm<BattleUnit> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        var stats = Unit.Data.CurrentAttrStats;
        if (!Unit.IsReleasingSkill)
        {
            ChangeState<BattleUnitIdleState>(fsm);
        }
        else if (_skillType != SkillType.NormalAttack)
        {
            Unit.Animation.SetAnimationSpeed(1 + (float)stats.AttackSpeedBonus);
        }
        else if (_baseAttackAnimationDuration > 0)
        {
            // One attack animation fills one attack interval.
            Unit.Animation.SetAnimationSpeed((float)stats.AttackSpeed * _baseAttackAnimationDuration);
        }
    }
}
