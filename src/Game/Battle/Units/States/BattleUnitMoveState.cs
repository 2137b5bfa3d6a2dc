/*
 * Keeps a unit walking and asks again each frame whether it still should; attacks are not
 * considered here but in the idle state it returns to.
 */
namespace GameLogic;

/// <summary>Walks toward the enemy for as long as the unit needs to and can.</summary>
public sealed class BattleUnitMoveState : BattleUnitState
{
    protected override void OnEnter(Fsm<BattleUnit> fsm)
    {
        base.OnEnter(fsm);
        Unit.Animation.PlayAnimation(Unit.Animation.GetMoveAnimationName(), isLoop: true);
    }

    protected override void OnUpdate(Fsm<BattleUnit> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (!Unit.Movement.IsNeedMove() || !Unit.Movement.CanMove())
        {
            ChangeState<BattleUnitIdleState>(fsm);
            // Without this return, StartMove would run after OnLeave had stopped the movement.
            return;
        }

        // A bonus of 0.2 plays the walk at 1.2 times its pace; the base OnLeave sets it back to 1.
        Unit.Animation.SetAnimationSpeed(1 + (float)Unit.Data.CurrentAttrStats.MoveSpeedBonus);
        Unit.Movement.StartMove();
    }

    protected override void OnLeave(Fsm<BattleUnit> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        Unit.Movement.StopMove();
    }
}
