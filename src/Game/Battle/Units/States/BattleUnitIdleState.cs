/*
 * Serves as the hub of a unit's states: the move, revive and skill states return here, and an
 * update takes at most one way out. Skills are released here, before the change of state;
 * BattleUnitSkillState only waits for the release to end.
 */
namespace GameLogic;

/// <summary>Stands, and decides each frame: the active skill before the normal attack, and both before walking.</summary>
public sealed class BattleUnitIdleState : BattleUnitState
{
    protected override void OnEnter(Fsm<BattleUnit> fsm)
    {
        base.OnEnter(fsm);
        Unit.Animation.PlayAnimation(Unit.Animation.GetIdleAnimationName(), isLoop: true);
    }

    protected override void OnUpdate(Fsm<BattleUnit> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (Unit.CanReleaseActiveSkill())
        {
            // Cleared before the release, so that the affix's refund below is not wiped with the
            // spent rage.
            Unit.ClearRage();
            if (Unit.SelectReleasableSkill(SkillType.Active)?.Release() == ReleaseSkillStatus.Success)
            {
                ChangeToSkillState(fsm, SkillType.Active);
                Unit.GetAffix<Affix_10001>()?.TryAngerRefundOnReleaseSkill(Unit.Data.MaxRage);
            }
        }
        else if (Unit.CanReleaseNormalAttack())
        {
            Unit.ResetNormalAttackTimeCooldown();
            Unit.SelectReleasableSkill(SkillType.NormalAttack)?.Release();
            // Entered whatever the release returned; if nothing is being released, the skill
            // state's next update leads back to idle.
            ChangeToSkillState(fsm, SkillType.NormalAttack);
        }
        else if (Unit.Movement.IsNeedMove() && Unit.Movement.CanMove())
        {
            ChangeState<BattleUnitMoveState>(fsm);
        }
    }

    private void ChangeToSkillState(Fsm<BattleUnit> fsm, SkillType released)
    {
        // A release that got its own unit killed has moved the machine on already.
        if (fsm.CurrentState == this)
        {
            // Stored before the change, because the skill state reads it in its OnEnter.
            fsm.SetData(SkillTypeKey, released);
            ChangeState<BattleUnitSkillState>(fsm);
        }
    }
}
