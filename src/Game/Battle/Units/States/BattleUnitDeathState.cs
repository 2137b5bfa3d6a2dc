namespace GameLogic;

/// <summary>Takes a fallen unit out of the fight and has the battle look for its outcome.</summary>
public sealed class BattleUnitDeathState : BattleUnitState
{
    protected override void OnEnter(Fsm<BattleUnit> fsm)
    {
        base.OnEnter(fsm);
        Unit.SetHittable(false);
        Unit.ClearRage();
        Unit.HitEffect.Stop();
        Unit.InterruptReleasingSkill(SkillType.NormalAttack);
        Unit.InterruptReleasingSkill(SkillType.Active);
        Unit.RemoveAllBuff(BuffType.Buff);
        Unit.RemoveAllBuff(BuffType.Debuff);
        Unit.StatusUI.HideUI();
        Unit.Animation.SetAnimationSpeed(0);
        Unit.Animation.FadeOut();

        // In this order, so that a substitute is on the field before the loss is tested.
        GameEvent.Get<IBattleUnitLogicEvent>().OnBattleUnitDeadStatusChanged(Unit);
        GameEvent.Get<IBattleLogicEvent>().OnEvaluateBattleOutcome();
    }
}
