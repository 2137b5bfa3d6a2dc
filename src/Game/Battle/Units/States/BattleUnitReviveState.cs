/*
 * Puts a unit back at its start position, fades it in with short immunities and no rage, and hands
 * it to the idle state once the fade time has passed.
 */
namespace GameLogic;

/// <summary>Brings a fallen unit back at its start position, untouchable for a moment.</summary>
public sealed class BattleUnitReviveState : BattleUnitState
{
    private const float ImmunitySeconds = 0.5f;

    protected override void OnEnter(Fsm<BattleUnit> fsm)
    {
        base.OnEnter(fsm);
        Unit.Movement.SetBattleStartPos();
        Unit.Animation.PlayAnimation(Unit.Animation.GetIdleAnimationName(), isLoop: false);
        BuffMgr.Instance.AddBuff(Unit, BuffID.ImmunityDebuff, ImmunitySeconds);
        BuffMgr.Instance.AddBuff(Unit, BuffID.ImmunityDamage, ImmunitySeconds, false);
        Unit.Animation.FadeIn();
        Unit.ClearRage();
        GameEvent.Get<IBattleUnitLogicEvent>().OnBattleUnitDeadStatusChanged(Unit);
    }

    protected override void OnUpdate(Fsm<BattleUnit> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        // StateDuration restarts at zero in the base OnEnter, so the wait is counted from this
        // revival.
        if (StateDuration >= BattleUnitAnimation.FadeSeconds)
        {
            // Undoes the SetHittable(false) of the death state, which stays in force during the
            // fade.
            Unit.SetHittable(true);
            ChangeState<BattleUnitIdleState>(fsm);
        }
    }
}
