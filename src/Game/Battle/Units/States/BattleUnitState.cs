namespace GameLogic;

/// <summary>One of the things a unit can be doing; every unit has its own five states.</summary>
public abstract class BattleUnitState : FsmState<BattleUnit>
{
    /// <summary>The machine's datum by which the idle state tells the skill state what it released.</summary>
    protected const string SkillTypeKey = "SkillType";

    private Fsm<BattleUnit> _fsm = null!;

    /// <summary>Seconds of game time in this state.</summary>
    protected float StateDuration { get; private set; }

    protected BattleUnit Unit => _fsm.Owner;

    public void ChangeToDeathState() => ChangeOnceTo<BattleUnitDeathState>();

    public void ChangeToReviveState() => ChangeOnceTo<BattleUnitReviveState>();

    public virtual void OnCharacterAnimationCompleted(SkeletonClip animation)
    {
    }

    protected override void OnInit(Fsm<BattleUnit> fsm) => _fsm = fsm;

    protected override void OnEnter(Fsm<BattleUnit> fsm) => StateDuration = 0;

    protected override void OnUpdate(Fsm<BattleUnit> fsm, float elapseSeconds, float realElapseSeconds) =>
        StateDuration += elapseSeconds;

    protected override void OnLeave(Fsm<BattleUnit> fsm, bool isShutdown) => Unit.Animation.SetAnimationSpeed(1);

    private void ChangeOnceTo<TState>() where TState : BattleUnitState
    {
        if (_fsm.CurrentState is not TState)
        {
            ChangeState<TState>(_fsm);
        }
    }
}
